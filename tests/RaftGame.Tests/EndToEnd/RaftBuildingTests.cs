using System.Text.Json.Nodes;
using Engine.App;
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace RaftGame.Tests.EndToEnd;

/// <summary>Building a tile in the shipped intro level, as a player would: wood in the bank, a walk and a wait.</summary>
public class RaftBuildingTests : IDisposable
{
    private const float FrameTime = 1f / 30f;
    private const float PressX = 270f;
    private const float PressY = 200f;
    private const string OfferedTile = "Intro_Tile_0_4";

    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-build-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private static void RunUntil(GameSession session, Func<bool> done, int limit, string what)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return;
            session.Frame(FrameTime);
        }
        Assert.Fail($"{what} did not happen within {limit} frames.");
    }

    private static DiContainer Level(GameSession session)
    {
        RunUntil(session, () => SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container is not null, 10, "The level");
        return SceneManager.Current.ActiveScene!.FindFirst<SceneContext>(includeInactive: true)!.Container!;
    }

    private static TileBuild Tile(string name)
    {
        var tiles = new List<TileBuild>();
        SceneManager.Current.ActiveScene!.FindAll(tiles);
        return tiles.Single(t => t.Name == name);
    }

    [Fact]
    public void Wood_in_the_bank_buys_the_offered_tile_the_player_then_walks_onto_it_and_it_is_still_built_after_a_restart()
    {
        var save = new JsonObject
        {
            ["CurrentScene"] = "IntroLevel",
            ["GameSaveData"] = new JsonObject
            {
                ["TutorialOne"] = "true",
                ["PlayerResources"] = "{\"Coin\":0,\"Wood\":12,\"Crystals\":0}",
            },
        };
        File.WriteAllText(Path.Combine(_data, "save.json"), save.ToJsonString());

        using (var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false }))
        {
            session.Boot();
            var level = Level(session);
            var spawner = (PlayerSpawner)level.Resolve<IPlayerSpawnService>();
            var bank = level.Resolve<IResourceService>();
            var raft = SceneManager.Current.ActiveScene!.FindFirst<RaftConstructor>()!;
            RunUntil(session, () => Tile(OfferedTile).State == BuildState.VisibleOnBuild, 30, "The day's offer");
            var tile = Tile(OfferedTile);
            Assert.Equal(4, tile.CountResource);
            var rightEdge = raft.GetRightRaftPosition().X;
            for (var i = 0; i < 10; i++) session.Frame(FrameTime);

            // Walk right, and let go near the raft's right edge, inside the offered tile's trigger.
            session.Input.PointerMove(PressX, PressY);
            session.Input.PointerDown(PressX, PressY);
            session.Frame(FrameTime);
            session.Input.PointerMove(PressX + 120f, PressY);
            RunUntil(session, () => spawner.Player!.Position.X > rightEdge - 0.9f, 120, "The walk to the edge");
            session.Input.PointerUp(PressX + 120f, PressY);
            RunUntil(session, () => tile.State == BuildState.UnLock, 120, $"Paying for the tile (player at {spawner.Player!.Position})");
            Assert.Equal(8, bank.GetValue(EResourceType.Wood));
            Assert.Equal(rightEdge + 2f, raft.GetRightRaftPosition().X, 3);

            // The new tile carries the player: walking onto it is no jump into the sea.
            for (var i = 0; i < 30; i++) session.Frame(FrameTime);
            session.Input.PointerDown(PressX, PressY);
            session.Frame(FrameTime);
            session.Input.PointerMove(PressX + 120f, PressY);
            RunUntil(session, () => spawner.Player!.Position.X > rightEdge + 0.8f, 120, "The walk onto the new tile");
            session.Input.PointerUp(PressX + 120f, PressY);
            session.Frame(FrameTime);
            Assert.IsType<PlayerPlotState>(spawner.Player!.StateMachine!.CurrentEntityState);

            // The next day offers the next tile, on the raft's other side.
            level.Resolve<DayController>().CompleteDay();
            Assert.Equal((BuildState.VisibleOnBuild, 6), (Tile("Intro_Tile_0_0").State, Tile("Intro_Tile_0_0").CountResource));
            session.Quit();
        }

        using (var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false }))
        {
            session.Boot();
            Level(session);
            for (var i = 0; i < 5; i++) session.Frame(FrameTime);
            Assert.Equal(BuildState.UnLock, Tile(OfferedTile).State);
            Assert.Equal(8, Level(session).Resolve<IResourceService>().GetValue(EResourceType.Wood));
            session.Quit();
        }
    }
}
