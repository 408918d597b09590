/*
 * Checks how a tween ends, by kill, completion, a destroyed target or a throwing callback, and
 * that its end leaves other tweens alone. Time runs through TweenWorld in steps of 1/8 s, and its
 * Note callbacks record "name@frame", so a callback that should not run shows up as an extra
 * event. Several tests act from inside a tween's own callback, while the update pass is still
 * going through the running tweens. The last one runs two engine worlds side by side.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenLifetimeTests : IDisposable
{
    private readonly TweenWorld _world = new();
    private readonly Transform _raft = new GameObject("Raft").Transform;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Killing_by_target_stops_its_tweens_without_their_completion_but_with_their_kill_callback()
    {
        var move = _raft.DoMove(new Vector3(4f, 0f, 0f), 1f).OnComplete(_world.Note("complete")).OnKill(_world.Note("kill"));
        var other = 0f;
        var unrelated = Tween.To(() => other, v => other = v, 1f, 1f);
        _world.Seconds(0.25f);
        // The position is read before the kill to show that the raft stays where it had got to,
        // neither going back nor jumping to the end.
        var reached = _raft.Position;

        // Only the move has the raft as its target; the tween on a plain variable is not counted
        // and runs on to 1.
        Assert.Equal(1, Tween.Kill(_raft));
        _world.Seconds(1f);

        Assert.False(move.IsActive);
        Assert.Equal(reached, _raft.Position);
        Assert.Equal(new[] { "kill@2" }, _world.Events);
        Assert.Equal(1f, other);
        Assert.False(unrelated.IsActive);
    }

    [Fact]
    public void Killing_by_target_with_completion_jumps_to_the_end_and_completes()
    {
        _raft.DoLocalMove(new Vector3(0f, 2f, 0f), 1f).OnComplete(_world.Note("complete"));
        _world.Seconds(0.25f);

        // With complete set, the end value and the completion callback come inside this call, so
        // the event still carries frame 2.
        Tween.Kill(_raft, complete: true);

        Assert.Equal(new Vector3(0f, 2f, 0f), _raft.LocalPosition);
        Assert.Equal(new[] { "complete@2" }, _world.Events);
    }

    [Fact]
    public void A_callback_may_kill_a_later_tween_and_start_another_without_skipping_or_doubling_updates()
    {
        float a = 0f, b = 0f, c = 0f;
        var updatesOfB = 0;
        Tween started = default;
        // Declared before the callback that uses it. The lambda captures the variable, not its
        // value, so it sees the handle assigned further down.
        Tween later = default;
        Tween.To(() => a, v => a = v, 1f, 0.25f).SetEase(Ease.Linear).OnComplete(() =>
        {
            later.Kill();
            started = Tween.To(() => c, v => c = v, 1f, 0.25f).SetEase(Ease.Linear);
        });
        later = Tween.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).OnUpdate(() => updatesOfB++);
        // This tween stands behind the killed one in the update order; a note in both frames shows
        // that the removal neither skipped it nor updated it twice.
        var afterLater = Tween.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(_world.Note("after"));

        _world.Seconds(0.25f);
        Assert.Equal(1, updatesOfB); // frame 1 only: killed before its turn in frame 2
        Assert.Equal(0f, c);         // a tween begun during the pass waits for the next frame
        Assert.Equal(new[] { "after@1", "after@2" }, _world.Events);

        _world.Seconds(0.125f);
        // Frame 3 is the first update of the new tween: 0.125 s of its 0.25 s gives 0.5.
        Assert.Equal(0.5f, c, 4);
        Assert.True(started.IsActive);
        Assert.True(afterLater.IsActive);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_tween_may_kill_itself_from_its_own_update()
    {
        var value = 0f;
        Tween self = default;
        // The kill comes during the first update, so the tween must not be touched again in that
        // pass and its completion must not run.
        self = Tween.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => self.Kill()).OnComplete(_world.Note("complete"));

        _world.Seconds(0.5f);

        Assert.False(self.IsActive);
        Assert.Empty(_world.Events);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_tween_that_reuses_its_pooled_state()
    {
        var value = 0f;
        var first = Tween.To(() => value, v => value = v, 1f, 0.125f);
        // The first tween ends in frame 1, which frees its state for the second tween to take
        // over.
        _world.Seconds(0.25f);
        var second = Tween.To(() => value, v => value = v, 5f, 1f).OnComplete(_world.Note("second"));

        first.Kill();
        // If the old handle still reached that state, the second tween would be killed, delayed or
        // paused. Started after frame 2, it needs 8 frames and completes in frame 10 as if
        // untouched.
        first.SetDelay(10f).Pause();
        _world.Seconds(1f);

        Assert.False(first.IsActive);
        Assert.Equal(new[] { "second@10" }, _world.Events);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tween_quietly()
    {
        var go = new GameObject("Crate");
        var tween = go.Transform.DoScale(2f, 1f).OnComplete(_world.Note("complete"));
        _world.Seconds(0.25f);

        // The tween loses its target with most of its second still to run. It must stop without
        // reporting completion and without an error from writing to a destroyed transform.
        EngineObject.Destroy(go);
        _world.Seconds(1f);

        Assert.False(tween.IsActive);
        Assert.Empty(_world.Events);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        var value = 0f;
        var bad = Tween.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("snapped"));
        var good = _raft.DoMove(Vector3.One, 1f);

        // Two frames run but only one error is expected, so the faulty tween is dropped after its
        // first throw and not updated again.
        _world.Seconds(0.25f);

        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Single(_world.Errors);
    }

    [Fact]
    public void Tweens_belong_to_the_run_that_started_them_while_another_run_takes_turns()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        _world.Seconds(0.25f);

        using (var other = new EngineWorld())
        {
            var otherValue = 0f;
            Tween.To(() => otherValue, v => otherValue = v, 1f, 1f).SetEase(Ease.Linear);
            // These frames move only the second world's tween, from 0 to 0.5.
            other.Frames(2, 0.25f);
            // Now only the first world advances, so otherValue stays at 0.5 while value goes from
            // 0.25 to 0.5. Shared tweens would have carried both further.
            _world.Seconds(0.25f);
            Assert.Equal(0.5f, otherValue, 4);
        }

        Assert.Equal(0.5f, value, 4);
    }
}
