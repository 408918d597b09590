using System.Collections;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

public sealed class CoroutineTests : IDisposable
{
    private readonly FrameWorld _world = new();
    private readonly Host _host;

    public CoroutineTests() => _host = new GameObject("Raft").AddComponent<Host>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Marks before it waits, so the first entry shows where the routine was started and each later
    /// one where a wait resumed. The routine ends one resume after its last mark: with times = 3
    /// and null waits from frame 0, it marks in frames 0, 1 and 2 and is done in frame 3.
    /// </summary>
    private IEnumerator Marks(string name, object? wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            _world.Mark(name);
            yield return wait;
        }
    }

    [Fact]
    public void The_first_segment_runs_inside_StartCoroutine_and_null_resumes_at_end_of_update_of_the_next_frame()
    {
        _host.OnUpdate = () =>
        {
            // The frame check keeps Update from starting another routine in each of the five
            // frames.
            if (Time.FrameCount == 1) _host.StartCoroutine(Marks("step", null, 3));
        };

        _world.Frames(5);

        Assert.Equal(new[] { "step@1:Update", "step@2:EndOfUpdate", "step@3:EndOfUpdate" }, _world.Timeline);
    }

    /// <summary>
    /// Each row pairs a yielded value with the frame and phase of the second mark. A zero wait, a
    /// condition that already holds and an unrecognised value still give up the current segment and
    /// resume in EndOfUpdate, as null does.
    /// </summary>
    public static TheoryData<object, string> WaitsAndWhereTheyResume => new()
    {
        { new WaitForFixedUpdate(), "1:FixedUpdate" },
        { new WaitForEndOfFrame(), "1:EndOfFrame" },
        { new WaitForSeconds(0f), "1:EndOfUpdate" },
        { new WaitUntil(() => true), "1:EndOfUpdate" },
        { "an unknown value", "1:EndOfUpdate" },
    };

    [Theory]
    [MemberData(nameof(WaitsAndWhereTheyResume))]
    public void Each_yield_value_resumes_the_routine_in_its_phase(object wait, string expected)
    {
        _host.StartCoroutine(Marks("step", wait, 2));

        // A step of 0.02 s is long enough for a fixed step to fall in this single frame, which the
        // WaitForFixedUpdate row depends on.
        _world.Frames(1, dt: 0.02f);

        Assert.Equal(new[] { "step@0:EndOfFrame", "step@" + expected }, _world.Timeline);
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_its_caller_goes_on_when_it_ends()
    {
        IEnumerator Outer()
        {
            _world.Mark("outer");
            // The inner routine's first segment runs in the same call. Its two marks fall in
            // frames 0 and 1; it ends when resumed in frame 2, and the outer routine goes on in
            // that same resume, with no frame lost.
            yield return Marks("inner", null, 2);
            _world.Mark("outer again");
        }

        _host.StartCoroutine(Outer());
        _world.Frames(3);

        Assert.Equal(new[] { "outer@0:EndOfFrame", "inner@0:EndOfFrame", "inner@1:EndOfUpdate", "outer again@2:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void One_WaitForSeconds_shared_by_two_routines_keeps_a_deadline_per_routine()
    {
        var halfSecond = new WaitForSeconds(0.5f);
        _host.StartCoroutine(Marks("a", halfSecond, 2));
        _world.Frames(1, dt: 0.25f);
        // Starting b one frame later separates the deadlines: a began at 0 s and is due at 0.5 s,
        // frame 2, while b began at 0.25 s and is due at 0.75 s, frame 3. A deadline stored in the
        // shared wait object would make one disturb the other.
        _host.StartCoroutine(Marks("b", halfSecond, 2));

        _world.Frames(4, dt: 0.25f);

        Assert.Equal(new[] { "a@0:EndOfFrame", "b@1:EndOfFrame", "a@2:EndOfUpdate", "b@3:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void Scaled_seconds_stop_at_time_scale_zero_and_real_seconds_go_on()
    {
        var now = 0.0;
        // Real time comes from a variable the test controls, so the result does not depend on how
        // fast the machine runs.
        _world.Loop.Clock.RealTimeSource = () => now;
        Time.TimeScale = 0f;
        _host.StartCoroutine(Marks("scaled", new WaitForSeconds(0.5f), 2));
        _host.StartCoroutine(Marks("real", new WaitForSecondsRealtime(0.5f), 2));

        for (var i = 0; i < 10; i++)
        {
            // Real time moves before the frame runs, so frame 2 sees 0.5 s and resumes the real
            // wait. The scaled wait sees no time pass in any of the ten frames.
            now += 0.25;
            _world.Frames(1);
        }

        Assert.Equal(new[] { "scaled@0:EndOfFrame", "real@0:EndOfFrame", "real@2:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_follow_their_condition()
    {
        var raftBuilt = false;
        _host.StartCoroutine(Marks("until", new WaitUntil(() => raftBuilt), 2));
        _host.StartCoroutine(Marks("while", new WaitWhile(() => !raftBuilt), 2));
        _world.Frames(3);
        // The condition changes between frames 3 and 4, so both waits are released in frame 4, the
        // first EndOfUpdate that can see it.
        raftBuilt = true;

        _world.Frames(2);

        Assert.Equal(new[] { "until@0:EndOfFrame", "while@0:EndOfFrame", "until@4:EndOfUpdate", "while@4:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void Yielding_a_routine_handle_waits_for_that_routine_to_end()
    {
        IEnumerator Waiter(Coroutine other)
        {
            yield return other;
            _world.Mark("waited");
        }

        // Three marks put the end of this routine in frame 3, where it resumes once more and finds
        // nothing left. The waiter goes on in that same frame.
        var fishing = _host.StartCoroutine(Marks("fish", null, 3));
        _host.StartCoroutine(Waiter(fishing));
        _world.Frames(5);

        Assert.Equal(new[] { "fish@0:EndOfFrame", "fish@1:EndOfUpdate", "fish@2:EndOfUpdate", "waited@3:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void StopAllCoroutines_from_inside_a_routine_ends_it_after_the_current_segment()
    {
        var cleanedUp = 0;
        // The routine stops itself while it is running. The code up to the next yield still
        // executes, then the finally block runs because the suspended iterator is disposed.
        IEnumerator Stopper()
        {
            try
            {
                yield return null;
                _world.Mark("stopping");
                _host.StopAllCoroutines();
                _world.Mark("rest of segment");
                yield return null;
                _world.Mark("never");
            }
            finally { cleanedUp++; }
        }

        _host.StartCoroutine(Stopper());
        // Started second, so in frame 1 its turn comes after Stopper has already stopped
        // everything; that is why it has only its first mark.
        var other = _host.StartCoroutine(Marks("other", null, 10));
        _world.Frames(4);

        Assert.Equal(new[] { "other@0:EndOfFrame", "stopping@1:EndOfUpdate", "rest of segment@1:EndOfUpdate" }, _world.Timeline);
        Assert.Equal(1, cleanedUp);
        Assert.True(other.IsDone);
    }

    [Fact]
    public void StopCoroutine_ends_only_that_routine()
    {
        var stopped = _host.StartCoroutine(Marks("stopped", null, 10));
        _host.StartCoroutine(Marks("kept", null, 3));

        // The first segment already ran inside StartCoroutine, so stopping before any frame still
        // leaves one mark for the stopped routine.
        _host.StopCoroutine(stopped);
        _world.Frames(2);

        Assert.Equal(new[] { "stopped@0:EndOfFrame", "kept@0:EndOfFrame", "kept@1:EndOfUpdate", "kept@2:EndOfUpdate" }, _world.Timeline);
    }

    public enum Ending { DisableComponent, DeactivateObject, DeactivateParent, DestroyObject, DestroyComponent }

    [Theory]
    [InlineData(Ending.DisableComponent)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyComponent)]
    public void A_routine_ends_with_its_component(Ending ending)
    {
        var parent = new GameObject("Deck");
        // The host needs a parent so that the DeactivateParent case can make it inactive through
        // the hierarchy without touching its own active flag.
        _host.Transform.SetParent(parent.Transform);
        var routine = _host.StartCoroutine(Marks("step", null, 10));
        // One normal resume proves the routine was alive, so the missing marks in the next three
        // frames come from the chosen ending.
        _world.Frames(1);

        switch (ending)
        {
            case Ending.DisableComponent: _host.Enabled = false; break;
            case Ending.DeactivateObject: _host.GameObject.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.DestroyObject: EngineObject.Destroy(_host.GameObject); break;
            case Ending.DestroyComponent: EngineObject.Destroy(_host); break;
        }
        _world.Frames(3);

        Assert.Equal(new[] { "step@0:EndOfFrame", "step@1:EndOfUpdate" }, _world.Timeline);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_does_not_come_back_when_its_object_is_reactivated()
    {
        _host.StartCoroutine(Marks("step", null, 10));
        // Deactivation ends the routine for good rather than pausing it, so switching the object
        // back on leaves only the mark made at the start.
        _host.GameObject.SetActive(false);
        _host.GameObject.SetActive(true);

        _world.Frames(2);

        Assert.Equal(new[] { "step@0:EndOfFrame" }, _world.Timeline);
    }

    [Fact]
    public void StartCoroutine_on_a_disabled_component_runs_nothing_and_warns()
    {
        _host.Enabled = false;

        var routine = _host.StartCoroutine(Marks("step", null, 3));
        _world.Frames(2);

        Assert.Empty(_world.Timeline);
        Assert.True(routine.IsDone);
        Assert.Contains(_world.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Raft"));
    }

    [Fact]
    public void An_exception_ends_the_routine_and_is_logged_with_the_object_name()
    {
        // Throws either in the first segment, inside the StartCoroutine call, or after one resume.
        // Neither exception may reach the test or the frame loop.
        IEnumerator Faulty(bool atOnce)
        {
            if (atOnce) throw new InvalidOperationException("hook lost");
            yield return null;
            throw new InvalidOperationException("line cut");
        }

        var first = _host.StartCoroutine(Faulty(atOnce: true));
        var later = _host.StartCoroutine(Faulty(atOnce: false));
        var healthy = _host.StartCoroutine(Marks("healthy", null, 10));
        _world.Frames(3);

        Assert.True(first.IsDone);
        Assert.True(later.IsDone);
        Assert.Equal(2, _world.Errors.Count(m => m.Contains("'Raft'") && (m.Contains("hook lost") || m.Contains("line cut"))));
        // The healthy routine marks once at the start and once in each of three frames, so the
        // faults beside it cost it no turn.
        Assert.Equal(4, _world.Timeline.Count);
        Assert.False(healthy.IsDone);
    }
}
