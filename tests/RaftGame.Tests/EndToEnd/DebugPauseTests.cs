/*
 * Taps F twice in a headless session and compares Time.CurrentTime across frames to see it freeze
 * and then move on.
 */
using Engine.Input;
using Engine.Loop;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

public sealed class DebugPauseTests : HeadlessGameTest
{
    [Fact]
    public void Key_F_stops_game_time_and_a_second_press_lets_it_run_again()
    {
        Start(resetSave: false);
        Frames(5);

        var stoppedAt = 0f;
        Step("press F: game time stops", () =>
        {
            Session.Input.KeyTap(Key.F);
            Frames(1);
            // Read one frame after the tap, so that the key press has been handled before the
            // reference time is taken.
            stoppedAt = Time.CurrentTime;
            Frames(10);
            Assert.Equal(stoppedAt, Time.CurrentTime);
            Assert.Equal(1f, Time.TimeScale);
        });
        Step("press F again: game time runs", () =>
        {
            Session.Input.KeyTap(Key.F);
            Frames(10);
            Assert.True(Time.CurrentTime > stoppedAt);
        });
        Session.Quit();
    }
}
