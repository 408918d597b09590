using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.Raft.Interface;

namespace Game.Scripts.Raft;

/// <summary>
/// The raft's layout of tile slots in rows. Row 0 is the walkable row: its outermost built slots give the raft's
/// edges, recomputed on every call, and the edges keep a walker's direction on the raft. At every day start the
/// listed tiles whose day has come are offered for building.
/// </summary>
public sealed partial class RaftConstructor : Component, IClampedPosition
{
    private bool _reportedNoBuiltTile;

    /// <summary>Size of one tile; x is the tile width used for the edges.</summary>
    public Vector2 _sizeTile { get; set; }

    /// <summary>The slot rows; row 0 is the walkable row that gives the edges.</summary>
    public List<TileRow> _rows { get; set; } = new();

    /// <summary>The outermost built slot of row 0 on the given side, or none.</summary>
    public TileRaft? GetLastTile(bool left)
    {
        if (_rows.Count == 0) return null;
        var tiles = _rows[0].Tiles;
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
    public Vector3 GetLeftRaftPosition() => Edge(true);

    /// <summary>The right edge of the built raft: half a tile right of the rightmost built slot of row 0.</summary>
    public Vector3 GetRightRaftPosition() => Edge(false);

    public Vector3 ClampPositionHorizontal(Vector3 position, Vector3 direction, float offset)
    {
        var right = GetRightRaftPosition();
        if (position.X >= right.X - offset) direction.X = Math.Clamp(direction.X, -1f, 0f);
        var left = GetLeftRaftPosition();
        if (position.X <= left.X + offset) direction.X = Math.Clamp(direction.X, 0f, 1f);
        return direction;
    }

    /// <summary>Checks the layout once the raft is in play, so a broken one is named before anyone walks it.</summary>
    protected override void Start()
    {
        var problem = LayoutProblem();
        if (problem is not null) Log.Error($"The raft '{Name}' has a broken layout: {problem}. Its edges lie at the raft's own position until it has a built tile in its first row.");
    }

    private Vector3 Edge(bool left)
    {
        var slot = GetLastTile(left);
        if (slot is null)
        {
            // A layout with no built tile in its first row: the level keeps running with edges at the raft itself.
            if (!_reportedNoBuiltTile)
            {
                _reportedNoBuiltTile = true;
                Log.Error($"The raft '{Name}' has no built tile in its first row; its edges lie at the raft's own position.");
            }
            return Transform.Position;
        }
        _reportedNoBuiltTile = false;
        var half = _sizeTile.X * 0.5f;
        return new Vector3(slot.Position.X + (left ? -half : half), slot.Position.Y, slot.Position.Z);
    }

    /// <summary>What is wrong with the layout's structure, or none.</summary>
    internal string? LayoutProblem()
    {
        if (_rows.Count == 0) return "it has no row";
        var first = _rows[0].Tiles;
        if (first.Count == 0) return "its first row has no slot";
        for (var i = 0; i < first.Count; i++)
            if (first[i].Constructor?.Build is null) return $"slot {i} of its first row has no buildable tile";
        for (var i = 0; i < _buildInDays.Count; i++)
            if (_buildInDays[i].Build is null) return $"entry {i} of its day list names no tile";
        return null;
    }

    private static bool IsBuilt(TileRaft slot) => Exists(slot.Constructor?.Build) && slot.Constructor!.Build!.State == BuildState.UnLock;
}
