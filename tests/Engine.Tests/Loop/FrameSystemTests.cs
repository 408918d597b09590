/*
 * Checks how the frame loop orders, guards, times and cancels the work registered with it. Tests
 * add small systems that write to a list, run a number of frames through the world and compare
 * what ran. One test instead compares the registered systems with the table in the architecture
 * document, so adding, renaming or reordering a system in the test world requires the same change
 * in that table.
 */
using System.Text.RegularExpressions;
using Engine.Loop;

namespace Engine.Tests.Loop;

public sealed class FrameSystemTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The rows of the frame table in docs/architecture.md, as "phase order name".</summary>
    private static List<string> DocumentedOrder()
    {
        // The tests run from a build output folder, so this climbs towards the root until it finds
        // the folder holding the solution file. It ends as null if no parent has it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "RaftGame.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var text = File.ReadAllText(Path.Combine(dir!.FullName, "docs", "architecture.md"));
        var section = text[text.IndexOf("## Where each service runs in the frame", StringComparison.Ordinal)..];
        // Cuts the section off at the next heading of the same level. One has to follow, because
        // IndexOf would otherwise give -1 and the slice would throw.
        section = section[..section.IndexOf("\n## ", 5, StringComparison.Ordinal)];
        // Matches rows of three cells whose second cell is a number, which passes over the table's
        // header and divider. A row "| Update | 100 | Example |" becomes "Update 100 Example".
        return Regex.Matches(section, @"^\| (\w+) \| (\d+) \| ([^|]+?) \|$", RegexOptions.Multiline)
            .Select(m => $"{m.Groups[1].Value} {m.Groups[2].Value} {m.Groups[3].Value}").ToList();
    }

    [Fact]
    public void The_documented_frame_table_is_the_registered_order_of_systems()
    {
        var registered = _world.Loop.Systems.Select(s => $"{s.Phase} {s.Order} {s.Name}").ToList();
        // Compares the whole sequence, so a row in the wrong place fails just as a missing one
        // does.
        Assert.Equal(DocumentedOrder(), registered);
    }

    [Fact]
    public void A_failing_system_is_logged_by_name_and_the_rest_of_its_phase_still_runs()
    {
        var ran = new List<string>();
        // Orders 50 and 150 put the failing system ahead of the other in the same phase, so the
        // second can run just if the exception was contained.
        _world.Loop.AddSystem("failing", FramePhase.Animation, 50, () => throw new InvalidOperationException("broken"));
        _world.Loop.AddSystem("after it", FramePhase.Animation, 150, () => ran.Add("after"));
        _world.Loop.Render += () => throw new InvalidOperationException("broken drawing");
        _world.Loop.Render += () => ran.Add("second drawing");

        _world.Frames(2);

        // Two frames give each entry twice, which also shows that a failing system or drawing
        // handler does not stop the next frame.
        Assert.Equal(["after", "second drawing", "after", "second drawing"], ran);
        Assert.Equal(2, _world.Errors.Count(e => e.StartsWith("Exception in failing: ")));
        // Render handlers have no name of their own, so their failures are logged under the common
        // name "drawing".
        Assert.Equal(2, _world.Errors.Count(e => e.StartsWith("Exception in drawing: ")));
    }

    [Fact]
    public void Systems_keep_their_declared_order_whatever_order_they_are_added_in_and_names_are_unique()
    {
        var ran = new List<string>();
        // Added as third, first, second, so the order of the calls differs from the order of the
        // numbers 10, 500 and 900.
        _world.Loop.AddSystem("third", FramePhase.LateUpdate, 900, () => ran.Add("third"));
        _world.Loop.AddSystem("first", FramePhase.LateUpdate, 10, () => ran.Add("first"));
        _world.Loop.AddSystem("second", FramePhase.LateUpdate, 500, () => ran.Add("second"));

        _world.Frames(1);

        Assert.Equal(["first", "second", "third"], ran);
        // The name is refused even though the phase differs, so names are unique across the whole
        // loop and not within a phase.
        Assert.Throws<InvalidOperationException>(() => _world.Loop.AddSystem("first", FramePhase.Update, 1, () => { }));
    }

    [Fact]
    public void Each_phase_records_its_time_in_the_last_frame()
    {
        // Makes one phase measurably slow. The check below asks for 4 ms rather than 5 to leave
        // room for timer inaccuracy.
        _world.Loop.AddSystem("slow", FramePhase.LateUpdate, 1, () => Thread.Sleep(5));

        _world.Frames(1);

        var times = _world.Loop.PhaseMilliseconds;
        // The array has one slot per phase and is indexed by the enum's numeric value.
        Assert.Equal(Enum.GetValues<FramePhase>().Length, times.Length);
        Assert.True(times[(int)FramePhase.LateUpdate] >= 4.0, $"late update took {times[(int)FramePhase.LateUpdate]} ms");
        Assert.True(times[(int)FramePhase.Update] < times[(int)FramePhase.LateUpdate]);
    }

    [Fact]
    public void Work_run_each_frame_starts_at_the_next_run_of_its_phase_and_stops_when_cancelled()
    {
        using var stop = new CancellationTokenSource();
        var frames = new List<int>();
        // Nothing runs at registration. The first call comes in frame 1, when LateUpdate is next
        // reached.
        _world.Loop.RunEachFrame(FramePhase.LateUpdate, () => frames.Add(Time.FrameCount), stop.Token);

        _world.Frames(3);
        // Cancelled between frames, so frames 4 and 5 add nothing to the list.
        stop.Cancel();
        _world.Frames(2);

        Assert.Equal([1, 2, 3], frames);
    }
}
