using Engine.Input;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;
using Xunit.Abstractions;

namespace RaftGame.Tests.Robustness;

/// <summary>
/// Play makes no garbage once the game has started: dives, deaths and new players, battles won and the days they
/// move on to. The runtime's allocation counter counts the bytes each frame allocates on the game's thread.
/// </summary>
public sealed class PlayGarbageTests(ITestOutputHelper output) : HeadlessGameTest
{
    private const int PlayFrames = 5000;
    private const long Budget = 100 * 1024;

    /// <summary>Above the fight button, which sits where a finger usually comes down.</summary>
    private const float StickY = 500f;

    private readonly long[] _perFrame = new long[PlayFrames + 1];
    private readonly string[] _stepOf = new string[PlayFrames + 1];
    private int _frame;
    private BattleModeController.State _phase = BattleModeController.State.End;

    [Fact(Skip = "Play still builds each day's fish, the player after each death and each battle's raft anew: about 4.4 MB over this play, 1.66 MB of it at each day change")]
    public void Five_thousand_frames_of_dives_deaths_and_two_won_battles_allocate_next_to_nothing()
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
        var total = _perFrame.Sum();
        var worst = Enumerable.Range(0, _frame).Where(f => _perFrame[f] > 0).OrderByDescending(f => _perFrame[f]).Take(25)
            .Select(f => $"  frame {f} ({_stepOf[f]}): {_perFrame[f]} B");
        var report = $"{_frame} frames allocated {total} B; {_perFrame.Count(b => b > 0)} frames allocated:\n{string.Join("\n", worst)}";
        output.WriteLine(report);
        Assert.True(total < Budget, report);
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
        var before = GC.GetAllocatedBytesForCurrentThread();
        Session.Frame(FrameTime);
        _perFrame[_frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        _stepOf[_frame] = step;
        _frame++;
    }
}
