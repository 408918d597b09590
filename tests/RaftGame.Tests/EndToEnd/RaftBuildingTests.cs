using System.Text.Json.Nodes;
using Engine.Scenes;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>Building a tile in the shipped intro level, as a player would: wood in the bank, a walk and a wait.</summary>
public sealed class RaftBuildingTests : HeadlessGameTest
{
    private const string OfferedTile = "Intro_Tile_0_4";

    public RaftBuildingTests() => FrameTime = 1f / 30f;

    private static TileBuild Tile(string name)
    {
        var tiles = new List<TileBuild>();
        SceneManager.Current.ActiveScene!.FindAll(tiles);
        return tiles.Single(t => t.Name == name);
    }

    [Fact]
    public void Wood_in_the_bank_buys_the_offered_tile_the_player_then_walks_onto_it_and_it_is_still_built_after_a_restart()
    {
        SaveBeforeStart(new JsonObject
        {
            ["CurrentScene"] = "IntroLevel",
            ["GameSaveData"] = new JsonObject
            {
                ["TutorialOne"] = "true",
                ["PlayerResources"] = "{\"Coin\":0,\"Wood\":12,\"Crystals\":0}",
            },
        });

        Start(resetSave: false);
        Until("the level", () => LevelIsComposed, 10);
        var level = LevelContainer!;
        var spawner = (PlayerSpawner)level.Resolve<IPlayerSpawnService>();
        var bank = level.Resolve<IResourceService>();
        var raft = SceneManager.Current.ActiveScene!.FindFirst<RaftConstructor>()!;
        Until("the day's offer", () => Tile(OfferedTile).State == BuildState.VisibleOnBuild, 30);
        var tile = Tile(OfferedTile);
        Assert.Equal(4, tile.CountResource);
        var rightEdge = raft.GetRightRaftPosition().X;
        Frames(10);

        // Walk right, and let go near the raft's right edge, inside the offered tile's trigger.
        Press();
        Frames(1);
        DragTo(PressX + 120f, PressY);
        Until("the walk to the edge", () => spawner.Player!.Position.X > rightEdge - 0.9f, 120);
        Release(PressX + 120f, PressY);
        Until("paying for the tile", () => tile.State == BuildState.UnLock, 120);
        Assert.Equal(8, bank.GetValue(EResourceType.Wood));
        Assert.Equal(rightEdge + 2f, raft.GetRightRaftPosition().X, 3);

        // The new tile carries the player: walking onto it is no jump into the sea.
        Frames(30);
        Session.Input.PointerDown(PressX, PressY);
        Frames(1);
        DragTo(PressX + 120f, PressY);
        Until("the walk onto the new tile", () => spawner.Player!.Position.X > rightEdge + 0.8f, 120);
        Release(PressX + 120f, PressY);
        Frames(1);
        Assert.IsType<PlayerPlotState>(spawner.Player!.StateMachine!.CurrentEntityState);

        // The next day offers the next tile, on the raft's other side.
        level.Resolve<DayController>().CompleteDay();
        Assert.Equal((BuildState.VisibleOnBuild, 6), (Tile("Intro_Tile_0_0").State, Tile("Intro_Tile_0_0").CountResource));
        Quit();

        Start(resetSave: false);
        Until("the level after the restart", () => LevelIsComposed, 10);
        Frames(5);
        Assert.Equal(BuildState.UnLock, Tile(OfferedTile).State);
        Assert.Equal(8, FromLevel<IResourceService>()!.GetValue(EResourceType.Wood));
        Quit();
    }
}
