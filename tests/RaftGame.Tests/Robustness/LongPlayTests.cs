using Engine.Input;
using Engine.Objects;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;
using Xunit.Abstractions;

namespace RaftGame.Tests.Robustness;

/// <summary>
/// A game played for a long time keeps nothing of its past days: day after day of a battle and a dive leaves the
/// same number of live objects and listeners and the same managed memory behind.
/// </summary>
[Collection(WholeProcessMemory.Name)]
public sealed class LongPlayTests(ITestOutputHelper output) : HeadlessGameTest
{
    private const int Days = 200;
    private const int SettledDay = 20;
    private const int SampleEvery = 10;

    /// <summary>Above the fight button, which sits where a finger usually comes down.</summary>
    private const float StickY = 500f;

    private BattleModeController.State _phase = BattleModeController.State.End;

    [Fact]
    public void Two_hundred_days_of_a_battle_and_a_dive_each_leave_nothing_behind()
    {
        FrameTime = 1f / 30f;
        Start();
        Until("the level", () => LevelIsComposed, 10);
        Frames(30);
        PressKey(Key.A);
        var controller = FromLevel<BattleModeController>()!;
        controller.OnChangeState += phase => _phase = phase;
        var windows = FromLevel<WindowManager>()!;
        var game = windows.GetWindow<WindowGame>()!;
        var complete = windows.GetWindow<WindowBattleComplete>()!;
        var fail = windows.GetWindow<WindowBattleFail>()!;

        var samples = new List<Sample>();
        LiveObjectCensus? settledCensus = null, lastCensus = null;
        for (var cycle = 1; cycle <= Days; cycle++)
        {
            Until($"the fight button on day {cycle}", () => game.FightButton!.GameObject.ActiveSelf, 60 * 5);
            Dive(cycle);
            Until($"the fight button after the dive on day {cycle}", () => game.FightButton!.GameObject.ActiveSelf, 60 * 5);
            if (cycle >= SettledDay && cycle % SampleEvery == 0)
            {
                // Each memory figure is taken while the settled day's snapshot, and no other, is held.
                lastCensus = null;
                if (settledCensus is null) lastCensus = settledCensus = LiveObjectCensus.Of(Session.Context);
                var memory = ManagedMemory();
                lastCensus ??= LiveObjectCensus.Of(Session.Context);
                samples.Add(new Sample(cycle, lastCensus.Counts.GetValueOrDefault(typeof(GameObject)), lastCensus.Total, lastCensus.Subscribers, memory));
            }
            // Every other battle is lost, so days are replayed as well as moved on.
            Fight(cycle, controller, win: cycle % 2 == 0, game, complete, fail);
        }

        var settled = samples[0];
        var last = samples[^1];
        foreach (var sample in samples)
            output.WriteLine($"day {sample.Cycle}: {sample.SceneObjects} scene objects, {sample.LiveObjects} live objects, {sample.Listeners} listeners, {sample.Memory / 1024} KB");
        var grown = string.Join("\n", lastCensus!.GrowthSince(settledCensus!).Take(15).Select(g => $"  {g.Type}: {g.Before} -> {g.After}")
            .Concat(lastCensus.ListenersGrownSince(settledCensus!).Take(10).Select(g => $"  listeners of {g.Field}: {g.Before} -> {g.After}")));
        output.WriteLine("grown since day 20:\n" + grown);

        Assert.True(last.SceneObjects <= settled.SceneObjects + Slack(settled.SceneObjects),
            $"Scene objects grew from {settled.SceneObjects} on day 20 to {last.SceneObjects} on day {last.Cycle}:\n{grown}");
        Assert.True(last.LiveObjects <= settled.LiveObjects + Slack(settled.LiveObjects),
            $"Live objects grew from {settled.LiveObjects} on day 20 to {last.LiveObjects} on day {last.Cycle}:\n{grown}");
        Assert.True(last.Listeners <= settled.Listeners + Slack(settled.Listeners),
            $"Listeners grew from {settled.Listeners} on day 20 to {last.Listeners} on day {last.Cycle}:\n{grown}");
        Assert.True(last.Memory <= settled.Memory + MemorySlack,
            $"Managed memory grew from {settled.Memory / 1024} KB on day 20 to {last.Memory / 1024} KB on day {last.Cycle}:\n{grown}");
    }

    /// <summary>
    /// What one day may differ from another by (a crew member or an effect still out of its pool): a thirtieth. What
    /// each day used to keep, thirty objects and a few listeners, comes to many times that over the run.
    /// </summary>
    private static int Slack(int settled) => settled / 33;

    /// <summary>
    /// What the process's managed memory may differ by between two samples: log lines still queued for the file on
    /// a busy machine, the runtime's own caches. What each day used to keep came to about 7.5 MB over the run.
    /// </summary>
    private const long MemorySlack = 4 * 1024 * 1024;

    private sealed record Sample(int Cycle, int SceneObjects, int LiveObjects, int Listeners, long Memory);

    /// <summary>Off the raft's right edge, down for a second, then a death in the water and the next player.</summary>
    private void Dive(int cycle)
    {
        var player = Player!;
        Press(PressX, StickY);
        Frames(1);
        DragTo(PressX + 120f, StickY);
        Until($"into the water on day {cycle}", () => player.Position.Y < -0.5f, 300);
        DragTo(PressX, StickY - 120f);
        Frames(30);
        Release(PressX, StickY - 120f);
        player.TakeDamage(1000f);
        Until($"the next player on day {cycle}", () => Player is { } next && !ReferenceEquals(next, player), 200);
    }

    private void Fight(int cycle, BattleModeController controller, bool win, WindowGame game, WindowBattleComplete complete, WindowBattleFail fail)
    {
        Click(game.FightButton!, 1);
        Until($"the start of the fight on day {cycle}", () => controller.CurrentEnemy is { } raft && raft.ActiveHumans.Count > 0 && _phase == BattleModeController.State.Start, 60 * 10);
        if (win)
        {
            Until($"the crew falls on day {cycle}", () =>
            {
                foreach (var member in controller.CurrentEnemy!.ActiveHumans.ToArray()) member.TakeDamage(10_000f);
                return IsShown(complete);
            }, 60 * 30);
            Frames(1);
            Click(complete._button!, 1);
        }
        else
        {
            Player!.TakeDamage(10_000f);
            Until($"the defeat window on day {cycle}", () => IsShown(fail), 60 * 5);
            Frames(1);
            Click(fail._button!, 1);
        }
    }

    private void PressKey(Key key)
    {
        Session.Input.KeyDown(key);
        Frames(1);
        Session.Input.KeyUp(key);
    }

    private static long ManagedMemory()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

/// <summary>Tests that read the whole process's managed memory run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcessMemory
{
    public const string Name = "whole-process memory";
}
