/*
 * Interleaves two sessions, a and b, and checks that they do not leak into each other. Both boot
 * into separate data folders and run the same number of frames, but only a receives pointer input,
 * so movement of b's player would reveal shared state. After a quits and is disposed, b runs on
 * alone, and both folders are then checked for a save and a log without exceptions.
 */
using System.Numerics;
using Engine.App;
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

namespace RaftGame.Tests.EndToEnd;

/// <summary>Two whole games in one process, taking turns frame by frame on one thread.</summary>
public sealed class TwoSessionsTests : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private readonly string _dataA = Directory.CreateTempSubdirectory("raftgame-two-a-").FullName;
    private readonly string _dataB = Directory.CreateTempSubdirectory("raftgame-two-b-").FullName;

    public void Dispose()
    {
        foreach (var folder in new[] { _dataA, _dataB })
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static GameSession Start(string data) =>
        new(new RuntimeOptions { DataDirectory = data, Headless = true, LogToConsole = false, ResetSave = true });

    /// <summary>
    /// SceneManager.Current depends on the session context that is entered, so the lookup happens
    /// inside Enter, and the using block leaves the context again before the other session is
    /// touched. Returns null while there is no scene, no container or no spawned player.
    /// </summary>
    private static EntityPlayer? PlayerOf(GameSession session)
    {
        using (session.Context.Enter())
        {
            var context = SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true);
            return context?.Container is { } container ? ((PlayerSpawner)container.Resolve<IPlayerSpawnService>()).Player : null;
        }
    }

    [Fact]
    public void Two_sessions_run_side_by_side_each_with_its_own_world_input_files_and_quit()
    {
        using var a = Start(_dataA);
        using var b = Start(_dataB);
        a.Boot();
        b.Boot();
        for (var i = 0; i < 40; i++)
        {
            a.Frame(FrameTime);
            b.Frame(FrameTime);
        }
        var playerA = PlayerOf(a) ?? throw new InvalidOperationException("No player in the first session.");
        var playerB = PlayerOf(b) ?? throw new InvalidOperationException("No player in the second session.");
        Assert.NotSame(playerA, playerB);
        var startA = playerA.Position;
        var startB = playerB.Position;

        // Only the first game is touched: a held drag to the right walks its player; the second stands still.
        a.Input.PointerMove(270f, 200f);
        // The press gets a frame of its own before the drag, so the stick has a starting point to
        // measure the 120 pixels from.
        a.Input.PointerDown(270f, 200f);
        a.Frame(FrameTime);
        b.Frame(FrameTime);
        a.Input.PointerMove(390f, 200f);
        for (var i = 0; i < 30; i++)
        {
            a.Frame(FrameTime);
            b.Frame(FrameTime);
        }

        Assert.True(playerA.Position.X > startA.X + 0.5f, $"the first player stayed at {playerA.Position}");
        // Allows a drift of 0.05 for the untouched player, against the 0.5 that the driven one
        // must exceed.
        Assert.True(Vector3.Distance(playerB.Position, startB) < 0.05f, $"the second player moved to {playerB.Position}");
        Assert.Equal(a.FrameCount, b.FrameCount);

        // Quitting and disposing the first leaves the second running.
        a.Quit();
        // The using declaration disposes this session again at the end of the test, so Dispose has
        // to tolerate a second call.
        a.Dispose();
        for (var i = 0; i < 10; i++) b.Frame(FrameTime);
        Assert.False(b.QuitRequested);
        // 40 frames to spawn, 1 for the press, 30 for the drag and 10 alone make 81.
        Assert.Equal(81, b.FrameCount);
        b.Quit();

        foreach (var data in new[] { _dataA, _dataB })
        {
            Assert.True(File.Exists(Path.Combine(data, "save.json")), $"no save in {data}");
            Assert.DoesNotContain(File.ReadAllLines(Path.Combine(data, "log.txt")), l => l.Contains("Exception"));
        }
    }
}
