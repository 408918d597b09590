/*
 * Checks the tween shortcuts on interface elements and transforms by stopping at chosen times and
 * reading the property each one drives. All tests share one "Window" object, to which they add the
 * components they need, and TweenWorld advances time. Linear easing is set where a halfway value
 * is compared, so that half the time means half the distance.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class ShortcutTests : IDisposable
{
    private readonly TweenWorld _world = new();
    private readonly GameObject _window = new("Window");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Interface_shortcuts_reach_their_halfway_values_and_target_their_element()
    {
        var rect = _window.AddComponent<RectTransform>();
        var group = _window.AddComponent<CanvasGroup>();
        var image = _window.AddComponent<Image>();
        var text = _window.AddComponent<Text>();
        rect.DoAnchorPos(new Vector2(100f, -40f), 1f).SetEase(Ease.Linear);
        group.DoFade(0f, 1f).SetEase(Ease.Linear);
        image.DoFillAmount(0f, 1f).SetEase(Ease.Linear);
        image.DoColor(Color.Black, 1f).SetEase(Ease.Linear);
        // This colour differs from white in alpha as well as in green and blue, so the halfway
        // value shows that DoColor moves all channels, alpha included.
        text.DoColor(new Color(1f, 0f, 0f, 0f), 1f).SetEase(Ease.Linear);

        _world.Seconds(0.5f);

        Assert.Equal(new Vector2(50f, -20f), rect.AnchoredPosition);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.Color);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), text.Color);
        // The image has two tweens still running at half time, fill amount and colour, and Kill
        // returns how many it stopped.
        Assert.Equal(2, Tween.Kill(image));
    }

    [Fact]
    public void An_image_fade_changes_only_the_alpha()
    {
        var image = _window.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        // From(1f) sets the start value and leaves 0 as the end. The three unequal colour channels
        // would reveal a fade that also wrote to them.
        image.DoFade(0f, 0.5f).From(1f);
        _world.Seconds(0.5f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
    }

    [Fact]
    public void A_scale_from_zero_pops_the_icon_up_to_its_own_size()
    {
        var t = _window.Transform;
        t.LocalScale = new Vector3(2f);

        // From() without a value swaps the ends: the 0 given becomes the start and the current
        // scale of 2 the end. The start is applied at once, so the icon does not show at full size
        // until the first frame.
        t.DoScale(0f, 0.5f).From().SetEase(Ease.OutBack);
        Assert.Equal(Vector3.Zero, t.LocalScale);

        _world.Seconds(0.5f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Rotating_by_euler_angles_can_spin_past_a_half_turn()
    {
        var t = _window.Transform;

        t.DoLocalRotate(new Vector3(0f, 0f, 270f), 1f).SetEase(Ease.Linear);
        _world.Seconds(0.5f);

        // Half of 270 degrees is 135. Turning the shortest way would go 90 degrees backwards and
        // stand at -45 here.
        Assert.True(Rotations.Angle(t.LocalRotation, Rotations.Euler(0f, 0f, 135f)) < 0.01f);
    }

    [Fact]
    public void A_path_passes_through_every_waypoint_and_ends_on_the_last()
    {
        var t = _window.Transform;
        var points = new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) };

        t.DoPath(points, 1f);
        // The first waypoint lies midway between the start at the origin and the last point, so
        // half the duration should land on it.
        _world.Seconds(0.5f);
        Assert.True(Vector3.Distance(points[0], t.LocalPosition) < 1e-4f);

        _world.Seconds(0.5f);
        Assert.Equal(points[1], t.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_moves_around_and_returns_exactly_to_where_it_started(bool fadeOut)
    {
        var t = _window.Transform;
        var start = new Vector3(3f, 1f, -2f);
        t.LocalPosition = start;
        t.LocalScale = Vector3.One;

        t.DoShakePosition(0.5f, 0.5f, fadeOut: fadeOut);
        t.DoShakeScale(0.5f, 0.2f, fadeOut: fadeOut);
        var furthest = 0f;
        for (var i = 0; i < 4; i++)
        {
            _world.Seconds(TweenWorld.Step);
            furthest = MathF.Max(furthest, Vector3.Distance(start, t.LocalPosition));
            // Each axis may move by at most the strength of 0.5, so the farthest corner is 0.5 *
            // sqrt(3), about 0.866, plus a little for rounding.
            Assert.True(Vector3.Distance(start, t.LocalPosition) <= 0.5f * MathF.Sqrt(3f) + 1e-4f);
        }
        _world.Seconds(0.125f);

        // Without this lower limit, a shake that never moved would pass the other checks.
        Assert.True(furthest > 0.05f);
        // The comparison is exact, so any offset left over from the shake would fail it.
        Assert.Equal(start, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
}
