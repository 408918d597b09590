/*
 * Plays composite tweens in frames of 1/8 s and checks the values of their parts and the order of
 * their callbacks. Build makes the shared example, whose parts drive _a, _b and _c from 0 to 1,
 * while TweenWorld's Note records "name@frame" as each callback fires. The tests run it through,
 * finish it early, loop it, play it backwards and kill it.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly TweenWorld _world = new();
    private float _a, _b, _c;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Linear easing makes each value equal to the elapsed fraction of its duration, so the
    /// expected numbers can be worked out by hand.
    /// </summary>
    private Tween Named(string name, Func<float> get, Action<float> set, float duration) =>
        Tween.To(get, set, 1f, duration).SetEase(Ease.Linear).OnComplete(_world.Note(name));

    private Tween Build()
    {
        // A for 0.25 s, a callback, a 0.25 s pause, then B (0.25 s) with C (0.5 s) alongside: 1 s in all.
        return Tween.Sequence()
            .Append(Named("A", () => _a, v => _a = v, 0.25f))
            .AppendCallback(_world.Note("callback"))
            .AppendInterval(0.25f)
            .Append(Named("B", () => _b, v => _b = v, 0.25f))
            .Join(Named("C", () => _c, v => _c = v, 0.5f))
            .OnComplete(_world.Note("sequence"));
    }

    [Fact]
    public void Appended_joined_and_interval_parts_complete_at_their_own_times_and_the_sequence_last()
    {
        Build();

        // At 0.625 s, B and C have both been running for 0.125 s, since C starts together with B
        // at 0.5 s. That is half of B and a quarter of C.
        _world.Seconds(0.625f);
        Assert.Equal(1f, _a);
        Assert.Equal(0.5f, _b, 4);
        Assert.Equal(0.25f, _c, 4);

        _world.Seconds(0.5f);
        // Frames of 1/8 s: A ends in frame 2, B in frame 6, C and the sequence in frame 8.
        Assert.Equal(new[] { "A@2", "callback@2", "B@6", "C@8", "sequence@8" }, _world.Events);
    }

    [Fact]
    public void Completing_a_sequence_at_once_still_runs_every_part_in_timeline_order()
    {
        var sequence = Build();
        _world.Seconds(0.125f);

        sequence.Complete();

        // Everything carries frame 1 because Complete runs the remaining parts inside the call,
        // without waiting for another frame.
        Assert.Equal(new[] { "A@1", "callback@1", "B@1", "C@1", "sequence@1" }, _world.Events);
        Assert.Equal((1f, 1f, 1f), (_a, _b, _c));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_parts_from_their_starts()
    {
        Tween.Sequence()
            .Append(Named("A", () => _a, v => _a = v, 0.5f))
            .InsertCallback(0.25f, _world.Note("quarter"))
            .SetLoops(2)
            .OnComplete(_world.Note("sequence"));

        // Five frames reach 0.125 s into the second loop, so A has gone back to 0 and climbed to
        // 0.125 / 0.5 = 0.25. The part callbacks fire again in each loop, the sequence's own only
        // after the last.
        _world.Seconds(0.625f);
        Assert.Equal(0.25f, _a, 4);

        _world.Seconds(0.375f);
        Assert.Equal(1f, _a);
        Assert.Equal(new[] { "quarter@2", "A@4", "quarter@6", "A@8", "sequence@8" }, _world.Events);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_the_start()
    {
        Tween.Sequence().Append(Tween.To(() => _a, v => _a = v, 1f, 0.5f).SetEase(Ease.Linear)).SetLoops(2, LoopType.Yoyo);

        // The second loop runs backwards from 1; 0.25 s into its 0.5 s, the value is half way
        // down.
        _world.Seconds(0.75f);
        Assert.Equal(0.5f, _a, 4);

        _world.Seconds(0.25f);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts_and_runs_none_of_their_completions()
    {
        // The handle of the part is kept so the test can see that killing the sequence also ends
        // the tween inside it.
        var part = Named("A", () => _a, v => _a = v, 0.5f);
        var sequence = Tween.Sequence().Append(part).OnComplete(_world.Note("sequence"));
        _world.Seconds(0.25f);

        sequence.Kill();
        _world.Seconds(1f);

        Assert.False(part.IsActive);
        Assert.Empty(_world.Events);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void Only_a_sequence_takes_appended_parts()
    {
        // A valid tween is passed as the part, so the exception can only be about the receiver not
        // being a sequence.
        var plain = Tween.To(() => _a, v => _a = v, 1f, 1f);

        Assert.Throws<InvalidOperationException>(() => plain.Append(Tween.To(() => _b, v => _b = v, 1f, 1f)));
    }
}
