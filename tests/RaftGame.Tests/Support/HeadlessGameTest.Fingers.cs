using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace RaftGame.Tests.Support;

/// <summary>A finger on the screen, in pixels from the bottom-left.</summary>
public abstract partial class HeadlessGameTest
{
    /// <summary>Screen pixels from the bottom-left: the lower middle of the screen, clear of the HUD's buttons.</summary>
    protected const float PressX = 270f;
    protected const float PressY = 200f;

    /// <summary>The intro's sail button sits low in the middle of the 540 x 960 window (pixels from the bottom-left).</summary>
    protected const float SailY = 260f;

    private bool _steering;

    /// <summary>Where <see cref="Steer"/> puts the finger down, the stick's centre.</summary>
    protected Vector2 StickCentre { get; set; } = new(PressX, PressY);

    /// <summary>How far from <see cref="StickCentre"/> <see cref="Steer"/> drags the finger.</summary>
    protected float StickReach { get; set; } = 110f;

    /// <summary>The finger comes down at (x, y) and stays there.</summary>
    protected void Press(float x = PressX, float y = PressY)
    {
        Session.Input.PointerMove(x, y);
        Session.Input.PointerDown(x, y);
    }

    protected void DragTo(float x, float y) => Session.Input.PointerMove(x, y);

    protected void Release(float x, float y) => Session.Input.PointerUp(x, y);

    /// <summary>A tap at (x, y): the finger comes down for one frame and goes up for one.</summary>
    protected void Tap(float x, float y)
    {
        Press(x, y);
        Frames(1);
        Release(x, y);
        Frames(1);
    }

    /// <summary>Presses and releases the pointer on the middle of an element, as a finger would.</summary>
    /// <param name="frames">how many frames the finger stays down, and runs after it lifts</param>
    protected void Click(Component element, int frames = 2)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect!.Value;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Press(centre.X, centre.Y);
        Frames(frames);
        Release(centre.X, centre.Y);
        Frames(frames);
    }

    /// <summary>A new game: waits for the intro level, lets it settle and taps its sail button.</summary>
    protected void SailOffFromTheIntro()
    {
        Until("the intro level", () => LevelIsComposed && ActiveScene() == "IntroLevel", 10);
        Frames(90);
        Step("tap the sail button", () =>
        {
            Press(PressX, SailY);
            Frames(1);
            Release(PressX, SailY);
        });
    }

    /// <summary>
    /// Holds the stick toward <paramref name="target"/> each frame until <paramref name="done"/>; fails naming the
    /// step after <paramref name="frames"/> frames. The first call puts the finger down on the stick for a frame;
    /// the finger stays down across calls until <see cref="StopSteering"/>.
    /// </summary>
    protected void Steer(string name, Func<Vector3> target, Func<bool> done, int frames)
    {
        if (!_steering)
        {
            Step(name, () =>
            {
                Press(StickCentre.X, StickCentre.Y);
                Frames(1);
            });
            _steering = true;
        }
        var spawner = Spawner;
        Until(name, () =>
        {
            if (done()) return true;
            var to = target() - (spawner?.Player?.Position ?? Vector3.Zero);
            var flat = new Vector2(to.X, to.Y);
            var reach = flat.LengthSquared() > 1e-4f ? Vector2.Normalize(flat) * StickReach : Vector2.Zero;
            DragTo(StickCentre.X + reach.X, StickCentre.Y + reach.Y);
            return false;
        }, frames);
    }

    /// <summary>Lifts the finger off the stick, if <see cref="Steer"/> holds it, and runs a frame.</summary>
    protected void StopSteering()
    {
        if (!_steering) return;
        Release(StickCentre.X, StickCentre.Y);
        Frames(1);
        _steering = false;
    }
}
