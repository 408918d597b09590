using System.Numerics;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Content.Scenes;

/// <summary>The level's starting raft: a one-row layout of built tiles, in the order RaftBuilder laid them along x.</summary>
public static class LevelRaft
{
    public static RaftParts Build(LevelBuild level)
    {
        var raft = RaftBuilder.BuildInto(level.Root("Raft"), level.Style.RaftTiles, level.Style.Wood);
        var layout = raft.AddComponent<RaftConstructor>();
        layout.SizeTile = new Vector2(RaftBuilder.TileSize, RaftBuilder.TileSize);
        layout._iconIndicator = LevelMarkers.RaftIcon;
        layout._indicatorOffset = LevelMarkers.RaftIndicatorOffset;
        var row = new RaftConstructor.TileRow(raft.Transform.ChildCount, new List<RaftConstructor.TileRaft>());
        for (var i = 0; i < raft.Transform.ChildCount; i++)
        {
            var tile = raft.Transform.Children[i];
            var constructor = tile.GameObject.AddComponent<TileConstructor>();
            constructor.Build = tile.GameObject.AddComponent<TileBuild>();
            constructor.Build.State = BuildState.UnLock;
            row.AddTile(new RaftConstructor.TileRaft(tile.Position) { Constructor = constructor });
        }
        layout.Rows.Add(row);

        var installer = level.AddInstaller<RaftInstaller>();
        installer._raftConstructor = layout;
        return new RaftParts(raft, layout, installer);
    }
}
