using Engine.Input;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;
using Xunit.Abstractions;

namespace RaftGame.Tests.Robustness;

/// <summary>
/// Play makes no garbage once the game has started: dives, deaths and new players, battles won and the days they
/// move on to. The runtime's allocation counter counts the bytes each frame allocates on the game's thread. Only the
/// frames that build anew what the game builds anew are let off, each known by what happened in it, never by its
/// bytes: a day start (its fish are made from their template), a new player after a death and the dead one's object
/// going (and the new one's first frame, in which its parts start), a battle's raft and each of its crew coming and
/// going, and the raft going; and a frame that writes the save file. The play runs twice, from the same seed and a fresh save,
/// and each frame counts the fewer bytes of its two runs: what the runtime allocates once for itself (compiling a
/// hot method again) falls in one run only.
/// </summary>
public sealed class PlayGarbageTests(ITestOutputHelper output) : HeadlessGameTest
{
    private const int PlayFrames = 5000;

    /// <summary>
    /// What the other frames of the whole play may still allocate together: the crew's boarding routine, started as
    /// each enemy raft comes alongside (120 B a battle, 240 B in all). The physics library's tables, the bank's first
    /// entry and the handler lists of state changes have their room before play, so dives, deaths, loot, bursts and
    /// state changes make nothing; the margin is for a table that a different order of contacts might still grow once.
    /// </summary>
    private const long OtherFramesBudget = 512;

    /// <summary>Above the fight button, which sits where a finger usually comes down.</summary>
    private const float StickY = 500f;

    private long[] _perFrame = new long[PlayFrames + 1];
    private readonly string[] _stepOf = new string[PlayFrames + 1];
    /// <summary>Why a frame may allocate (what it built anew), or null.</summary>
    private string?[] _rebuilt = new string?[PlayFrames + 1];
    private BattleModeController? _battle;
    private bool _newPlayerBefore;
    private int _frame;
    private BattleModeController.State _phase = BattleModeController.State.End;

    [Fact]
    public void Five_thousand_frames_of_dives_deaths_and_two_won_battles_allocate_only_where_the_game_builds_anew()
    {
        PlayOnce();
        var (firstBytes, firstRebuilt, firstSteps) = (_perFrame, _rebuilt, _stepOf.ToArray());
        Quit();
        (_perFrame, _rebuilt, _frame, _newPlayerBefore) = (new long[PlayFrames + 1], new string?[PlayFrames + 1], 0, false);
        PlayOnce();
        // The same seed plays the same frames: a frame of one run is that frame of the other.
        Assert.Equal(firstSteps, _stepOf);
        for (var f = 0; f < _frame; f++)
        {
            _perFrame[f] = Math.Min(_perFrame[f], firstBytes[f]);
            _rebuilt[f] ??= firstRebuilt[f];
        }

        var total = _perFrame.Sum();
        var rebuilds = Enumerable.Range(0, _frame).Where(f => _rebuilt[f] is not null).ToArray();
        var rebuilt = rebuilds.Sum(f => _perFrame[f]);
        var lines = rebuilds.Where(f => _perFrame[f] > 0).Select(f => $"  frame {f} ({_rebuilt[f]}): {_perFrame[f]} B");
        var stray = Enumerable.Range(0, _frame).Where(f => _rebuilt[f] is null && _perFrame[f] > 0)
            .Select(f => $"  frame {f} ({_stepOf[f]}): {_perFrame[f]} B").ToArray();
        output.WriteLine($"{_frame} frames allocated {total} B, {rebuilt} B of it in {rebuilds.Length} frames that build anew or write the save:\n{string.Join("\n", lines)}");
        var strayBytes = Enumerable.Range(0, _frame).Where(f => _rebuilt[f] is null).Sum(f => _perFrame[f]);
        var others = $"{stray.Length} other frames allocated {strayBytes} B:\n{string.Join("\n", stray.Take(60))}";
        output.WriteLine(others);
        Assert.True(strayBytes < OtherFramesBudget, others);
    }

    /// <summary>The scripted play from a fresh save: two dives that end in deaths, two battles won, the days they move on to.</summary>
    private void PlayOnce()
    {
        FrameTime = 1f / 30f;
        Start();
        Until("the level", () => LevelIsComposed, 10);
        Frames(30);
        Session.Input.KeyDown(Key.A);
        Frames(1);
        Session.Input.KeyUp(Key.A);
        var controller = FromLevel<BattleModeController>()!;
        controller.OnChangeState += phase => _phase = phase;
        var windows = FromLevel<WindowManager>()!;
        var game = windows.GetWindow<WindowGame>()!;
        var complete = windows.GetWindow<WindowBattleComplete>()!;
        var days = FromLevel<DayController>()!;
        _battle = controller;
        days.OnDayStart += day => Mark("a day start's fish");
        Frames(60);
        var firstDay = days.CurrentDay;

        for (var battle = 1; battle <= 2; battle++)
        {
            Play($"the fight button before dive {battle}", () => game.FightButton!.GameObject.ActiveSelf, 60 * 5);
            Dive(battle);
            Play($"the fight button after dive {battle}", () => game.FightButton!.GameObject.ActiveSelf, 60 * 5);
            Click($"fight {battle}", game.FightButton!);
            Play($"the start of fight {battle}", () => controller.CurrentEnemy is { } raft && raft.ActiveHumans.Count > 0 && _phase == BattleModeController.State.Start, 60 * 10);
            Play($"the crew of fight {battle} falls", () =>
            {
                foreach (var member in controller.CurrentEnemy!.ActiveHumans.ToArray()) member.TakeDamage(10_000f);
                return IsShown(complete);
            }, 60 * 30);
            Click($"the reward of fight {battle}", complete._button!);
        }
        Run("the rest of the play", PlayFrames - _frame);
        Assert.Equal(firstDay + 2, days.CurrentDay);
    }

    /// <summary>Off the raft's right edge, down for a second, then a death in the water and the next player.</summary>
    private void Dive(int dive)
    {
        var player = Player!;
        Session.Input.PointerMove(PressX, StickY);
        Session.Input.PointerDown(PressX, StickY);
        Run($"dive {dive}", 1);
        Session.Input.PointerMove(PressX + 120f, StickY);
        Play($"into the water on dive {dive}", () => player.Position.Y < -0.5f, 300);
        Session.Input.PointerMove(PressX, StickY - 120f);
        Run($"down on dive {dive}", 30);
        Session.Input.PointerUp(PressX, StickY - 120f);
        player.TakeDamage(1000f);
        Play($"the next player after dive {dive}", () => Player is { } next && !ReferenceEquals(next, player), 200);
    }

    private void Click(string name, Engine.Objects.Component element)
    {
        var rect = element.GetComponent<Engine.UI.RectTransform>()!.ScreenRect!.Value;
        var x = rect.X + rect.Width / 2f;
        var y = rect.Y + rect.Height / 2f;
        Session.Input.PointerMove(x, y);
        Session.Input.PointerDown(x, y);
        Run(name, 1);
        Session.Input.PointerUp(x, y);
        Run(name, 1);
    }

    /// <summary>Runs counted frames until <paramref name="done"/> holds; fails naming the step after <paramref name="frames"/> frames.</summary>
    private void Play(string name, Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done()) return;
            CountedFrame(name);
        }
        if (!done()) throw new StepFailedException($"Step '{name}' did not happen within {frames} frames.");
    }

    /// <summary>Runs <paramref name="frames"/> counted frames.</summary>
    private void Run(string name, int frames)
    {
        for (var i = 0; i < frames; i++) CountedFrame(name);
    }

    /// <summary>One frame, and the bytes it allocated on this thread; the test's own work between frames is not counted.</summary>
    private void CountedFrame(string step)
    {
        if (_frame >= PlayFrames) throw new StepFailedException($"The play ran out of its {PlayFrames} frames at '{step}'.");
        var player = Player;
        var alive = player is not null && !player.IsDestroyed;
        var raft = _battle?.CurrentEnemy;
        var crew = raft?.CurrentSpawnIndex ?? 0;
        var aboard = raft?.ActiveHumans.Count ?? 0;
        var writes = Session.Context.Store!.WriteCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Session.Frame(FrameTime);
        _perFrame[_frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        _stepOf[_frame] = step;
        if (Session.Context.Store!.WriteCount != writes) Mark("a save write");
        if (alive && player!.IsDestroyed) Mark("the dead player's object goes");
        if (_newPlayerBefore) Mark("the new player starts");
        _newPlayerBefore = Player is { } next && !ReferenceEquals(next, player);
        if (_newPlayerBefore) Mark("a new player");
        var nowRaft = _battle?.CurrentEnemy;
        if (!ReferenceEquals(nowRaft, raft)) Mark(nowRaft is null ? "the battle's raft goes" : "a battle's raft");
        else if (nowRaft is not null && nowRaft.CurrentSpawnIndex != crew) Mark("a crew member");
        else if (nowRaft is not null && nowRaft.ActiveHumans.Count < aboard) Mark("a fallen crew member goes");
        _frame++;
    }

    private void Mark(string why) => _rebuilt[_frame] = _rebuilt[_frame] is null ? why : _rebuilt[_frame] + ", " + why;
}
