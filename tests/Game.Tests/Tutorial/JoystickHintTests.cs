using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Tutorial;

/// <summary>The joystick hint's knob runs its path leg by leg, each leg eased and timed by its length, then back, again and again.</summary>
public sealed class JoystickHintTests : IDisposable
{
    private const float Frame = 0.02f;
    private static readonly Vector2[] Points = [new(0f, 0f), new(90f, 0f), new(90f, -30f)];

    private readonly TestWorld _world = new();
    private readonly LevelWindows _windows = new(day: 1);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Over_two_rounds_there_and_back_the_knob_is_on_its_path_where_the_time_puts_it()
    {
        var hint = new GameObject("JoystickHint").AddComponent<MonoMovingJoystick>();
        hint._positions = Points.Select((p, i) => Point("Point" + i, p)).ToArray();
        hint._handler = Point("Knob", new Vector2(300f, 300f));
        hint.Construct(_windows.Manager);

        // The path starts at the end of the first frame's update and moves from the next frame on.
        _world.Frames(1, Frame);
        Assert.Equal(Points[0], hint._handler.AnchoredPosition);
        for (var sample = 1; sample <= 20; sample++)
        {
            _world.Frames(25, Frame);
            var seconds = sample * 0.5f;
            var expected = KnobAt(seconds);
            var actual = hint._handler.AnchoredPosition;
            Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"at {seconds} s the knob is at {actual}, expected {expected}");
        }
    }

    private static RectTransform Point(string name, Vector2 at)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>Legs of 1.8 s and 0.6 s (90 and 30 units of a 2.4 s path), eased in and out, there and back.</summary>
    private static Vector2 KnobAt(float seconds)
    {
        var round = (int)(seconds / 2.4f);
        var head = seconds - round * 2.4f;
        if ((round & 1) == 1) head = 2.4f - head;
        var (from, to, t) = head <= 1.8f ? (Points[0], Points[1], head / 1.8f) : (Points[1], Points[2], (head - 1.8f) / 0.6f);
        var eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
        return Vector2.Lerp(from, to, eased);
    }
}
