/*
 * Plays the intro until the sail takes the player to the next level, then checks the save and the
 * analytics records, reading them after Quit so that the final state is on disk.
 */
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

public class IntroTutorialTests : HeadlessGameTest
{
    [Fact]
    public void A_new_player_taps_the_sail_button_and_arrives_in_the_next_level_on_the_next_day()
    {
        Start();
        SailOffFromTheIntro();
        Until("the next level", () => ActiveScene() == "SummerLevel", 4 * 60);
        Session.Quit();

        var save = File.ReadAllText(Path.Combine(Data, "save.json"));
        Assert.Contains("\"CurrentScene\": \"SummerLevel\"", save);
        Assert.Contains("\"CurrentDay\": \"1\"", save);
        Assert.Contains(AnalyticsCalls(), call => call.GetProperty("call").GetString() == "TutorialStepCompleted");
    }
}
