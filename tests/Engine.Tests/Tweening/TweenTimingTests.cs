/*
 * Checks how a tween's value moves with time: easing, delay, start value, loops, time scale and
 * pausing. The timing tests build a tween with ValueTo, run whole frames through
 * TweenWorld.Seconds, and compare _value with a number worked out by hand. xUnit makes a new
 * instance for each test case, so _value starts at zero and the world starts fresh. Times are
 * multiples of the 1/8 s frame, because Seconds rounds to whole frames.
 */
using Engine.Loop;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly TweenWorld _world = new();
    /// <summary>
    /// The tween's getter reads this field and its setter writes it, so a test that needs another
    /// start value sets it before calling ValueTo.
    /// </summary>
    private float _value;

    public void Dispose() => _world.Dispose();

    private Tween ValueTo(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration);

    /// <summary>
    /// Each row gives an ease, the elapsed share of the time and the eased progress. InOutQuad at
    /// 0.25 is 2 x 0.25 x 0.25 = 0.125, and OutCubic at 0.5 is 1 - 0.125 = 0.875. InBack is
    /// negative because it first pulls back behind the start.
    /// </summary>
    public static TheoryData<Ease, float, float> EasedValues => new()
    {
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InSine, 0.5f, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBack, 0.5f, -0.0876975f },
    };

    [Theory]
    [MemberData(nameof(EasedValues))]
    public void A_tween_halfway_through_its_time_holds_the_eased_value(Ease ease, float t, float expected)
    {
        // With a duration of 1 s the elapsed seconds equal t, and with an end of 10 the value is
        // ten times the eased progress.
        ValueTo(10f, 1f).SetEase(ease);

        _world.Seconds(t);

        Assert.Equal(expected * 10f, _value, 3);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Walking the enum brings a newly added ease under this check without a new row.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
    }

    [Fact]
    public void A_custom_curve_shapes_the_progress()
    {
        ValueTo(8f, 1f).SetEase(t => t * t * t);

        _world.Seconds(0.5f);

        // 0.5 cubed is 0.125, and 0.125 x 8 = 1.
        Assert.Equal(1f, _value, 4);
    }

    [Fact]
    public void A_delayed_tween_holds_still_for_the_delay_then_runs_its_full_duration()
    {
        var completed = 0;
        // The delay comes on top of the duration, so the tween ends at 0.25 + 0.5 = 0.75 s.
        ValueTo(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnComplete(() => completed++);

        _world.Seconds(0.25f);
        Assert.Equal(0f, _value);
        _world.Seconds(0.25f);
        // 0.25 s of the 0.5 s duration has run, which is half of 10.
        Assert.Equal(5f, _value, 4);
        _world.Seconds(0.25f);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_goes_to_the_current_one()
    {
        _value = 2f;
        // Without an argument the ends swap: the tween runs from 10 back to the 2 held now. The
        // start value is written during this call, before a frame runs.
        ValueTo(10f, 1f).SetEase(Ease.Linear).From();

        Assert.Equal(10f, _value);
        _world.Seconds(0.5f);
        Assert.Equal(6f, _value, 4);
        _world.Seconds(0.5f);
        Assert.Equal(2f, _value);
    }

    [Fact]
    public void From_a_value_goes_from_that_value_to_the_given_end_even_with_a_delay()
    {
        _value = 100f;
        // The 100 is overwritten with 4 at once, although the delay has not yet passed.
        ValueTo(8f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).From(4f);

        Assert.Equal(4f, _value);
        _world.Seconds(0.5f);
        Assert.Equal(4f, _value);
        _world.Seconds(0.5f);
        // The first 0.5 s went on the delay, so half the tween has run: 4 + (8 - 4) / 2 = 6.
        Assert.Equal(6f, _value, 4);
    }

    [Fact]
    public void A_relative_tween_treats_its_end_as_an_offset()
    {
        _value = 3f;
        ValueTo(2f, 0.5f).SetRelative();

        _world.Seconds(0.5f);

        Assert.Equal(5f, _value);
    }

    /// <summary>
    /// Two loops of 0.5 s last 1 s. At 0.625 s a restart is 0.125 s into its second loop, 0.25 of
    /// the way. At 0.875 s a yoyo is 0.75 of the way back, so it holds 0.25, and it ends where it
    /// began.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.625f, 0.25f)]
    [InlineData(LoopType.Restart, 1f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0.5f)]
    [InlineData(LoopType.Yoyo, 0.875f, 0.25f)]
    [InlineData(LoopType.Yoyo, 1f, 0f)]
    public void Two_loops_replay_the_tween_and_complete_once_at_the_end(LoopType type, float at, float expected)
    {
        var completed = 0;
        var tween = ValueTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completed++);

        _world.Seconds(at);

        Assert.Equal(expected, _value, 4);
        Assert.Equal(at >= 1f ? 1 : 0, completed);
        Assert.Equal(at < 1f, tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_never_completes_until_told_to()
    {
        var completed = 0;
        var tween = ValueTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);

        // 10.25 s is 20.5 loops, so the value is halfway whichever way the loop is running.
        _world.Seconds(10.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, _value, 4);

        // Completing by hand jumps to the end value and calls the callback within the call, with
        // no further frame.
        tween.Complete();
        Assert.Equal(1f, _value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void At_time_scale_zero_scaled_tweens_stop_and_unscaled_ones_run_on()
    {
        var unscaled = 0f;
        ValueTo(1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        _world.Seconds(0.25f);

        // Frames still run at scale zero. The scaled tween keeps its 0.25, while the unscaled one
        // adds 0.5 s to reach 0.75.
        Time.TimeScale = 0f;
        _world.Seconds(0.5f);

        Assert.Equal(0.25f, _value, 4);
        Assert.Equal(0.75f, unscaled, 4);
    }

    [Fact]
    public void A_paused_tween_holds_its_place_and_goes_on_when_played()
    {
        var tween = ValueTo(1f, 1f).SetEase(Ease.Linear);
        _world.Seconds(0.25f);

        tween.Pause();
        _world.Seconds(0.5f);
        Assert.Equal(0.25f, _value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _world.Seconds(0.25f);
        // The 0.5 s spent paused does not count: 0.25 + 0.25 = 0.5.
        Assert.Equal(0.5f, _value, 4);
    }
}
