using System.Numerics;
using Engine.Objects;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.Raft.Interface;

namespace Game.Scripts.Raft;

/// <summary>
/// The raft's layout of tile slots in rows. Row 0 is the walkable row: its outermost built slots give the raft's
/// edges, recomputed on every call, and the edges keep a walker's direction on the raft.
/// </summary>
public sealed partial class RaftConstructor : Component, IClampedPosition
{
    /// <summary>Size of one tile; x is the tile width used for the edges.</summary>
    public Vector2 SizeTile { get; set; }

    /// <summary>The slot rows; row 0 gives the edges.</summary>
    public List<TileRow> Rows { get; set; } = new();

    /// <summary>The outermost built slot of row 0 on the given side, or none.</summary>
    public TileRaft? GetLastTile(bool left)
    {
        if (Rows.Count == 0) return null;
        var tiles = Rows[0].Tiles;
        if (left)
        {
            for (var i = 0; i < tiles.Count; i++)
                if (IsBuilt(tiles[i])) return tiles[i];
        }
        else
        {
            for (var i = tiles.Count - 1; i >= 0; i--)
                if (IsBuilt(tiles[i])) return tiles[i];
        }
        return null;
    }

    /// <summary>The left edge of the built raft: half a tile left of the leftmost built slot of row 0.</summary>
    public Vector3 GetLeftRaftPosition()
    {
        var s = RequireLastTile(true);
        return new Vector3(s.Position.X - SizeTile.X * 0.5f, s.Position.Y, s.Position.Z);
    }

    /// <summary>The right edge of the built raft: half a tile right of the rightmost built slot of row 0.</summary>
    public Vector3 GetRightRaftPosition()
    {
        var s = RequireLastTile(false);
        return new Vector3(s.Position.X + SizeTile.X * 0.5f, s.Position.Y, s.Position.Z);
    }

    public Vector3 ClampPositionHorizontal(Vector3 position, Vector3 direction, float offset)
    {
        var right = GetRightRaftPosition();
        if (position.X >= right.X - offset) direction.X = Math.Clamp(direction.X, -1f, 0f);
        var left = GetLeftRaftPosition();
        if (position.X <= left.X + offset) direction.X = Math.Clamp(direction.X, 0f, 1f);
        return direction;
    }

    private static bool IsBuilt(TileRaft slot) => slot.Constructor?.Build?.State == BuildState.UnLock;

    private TileRaft RequireLastTile(bool left) =>
        GetLastTile(left) ?? throw new InvalidOperationException("The raft has no built tile in its first row.");
}
