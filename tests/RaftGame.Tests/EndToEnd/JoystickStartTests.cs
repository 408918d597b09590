/*
 * Drags the joystick to the right, once from the level's first frame and once ten frames later,
 * and expects the same nearly horizontal direction, so a stick that has only just appeared must
 * steer like a settled one.
 */
using Engine.Scenes;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

public sealed class JoystickStartTests : HeadlessGameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_sideways_drag_steers_sideways_even_when_it_begins_in_the_levels_first_frame(int framesBeforeTouch)
    {
        Start(resetSave: false);
        // The splash hands over to the level at the end of the first frame.
        Frames(1 + framesBeforeTouch);
        Step("drag to the right", () =>
        {
            Session.Input.PointerDown(PressX, PressY);
            Frames(1);
            for (var i = 0; i < 20; i++)
            {
                // Moves 6 further per frame, from PressX + 6 to PressX + 120, at constant height.
                DragTo(PressX + 6f * (i + 1), PressY);
                Frames(1);
            }
        });

        var joystick = SceneManager.Current.ActiveScene!.FindFirst<MonoJoystick>(includeInactive: true)!;
        Assert.True(joystick.IsDragging);
        Assert.True(joystick.Direction.X > 0.9f, $"direction {joystick.Direction}");
        Assert.True(MathF.Abs(joystick.Direction.Y) < 0.2f, $"direction {joystick.Direction}");
        Session.Quit();
    }
}
