using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

public class IntroTutorialTests : HeadlessGameTest
{
    /// <summary>The sail button sits low in the middle of the 540 x 960 window (pixels from the bottom-left).</summary>
    private const float SailY = 260f;

    [Fact]
    public void A_new_player_taps_the_sail_button_and_arrives_in_the_next_level_on_the_next_day()
    {
        Start();
        Until("the intro level", () => LevelIsComposed && ActiveScene == "IntroLevel", 10);
        Frames(90);

        Step("tap the sail button", () =>
        {
            Press(PressX, SailY);
            Frames(1);
            Release(PressX, SailY);
        });
        Until("the next level", () => ActiveScene == "SummerLevel", 4 * 60);
        Session.Quit();

        var save = File.ReadAllText(Path.Combine(Data, "save.json"));
        Assert.Contains("\"CurrentScene\": \"SummerLevel\"", save);
        Assert.Contains("\"CurrentDay\": \"1\"", save);
        Assert.Contains(AnalyticsCalls(), call => call.GetProperty("call").GetString() == "TutorialStepCompleted");
    }
}
