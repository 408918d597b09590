using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Scripts.Raft;

public sealed partial class RaftConstructor
{
    /// <summary>Parent of the generated tiles; read only by the layout tools.</summary>
    public Transform? _contentTiles { get; set; }

    /// <summary>Template of a generated tile; read only by the layout tools.</summary>
    public Template<TileConstructor>? _prefabTile { get; set; }

    /// <summary>The layout grid's size; the layout tools read its y.</summary>
    public Vector2Int _sizeRaft { get; set; }

    /// <summary>Slot centres of the grid; read only by the layout tools.</summary>
    public Vector3[,] _grid { get; set; } = new Vector3[0, 0];

    /// <summary>Layout tools: the far end of the grid along the rows.</summary>
    public float GetValueMax() => _sizeTile.X * -0.5f * (_sizeRaft.Y / 2 + 1);

    /// <summary>Layout tools: the near end of the grid along the rows.</summary>
    public float GetValueMin() => -_sizeTile.X * (_sizeRaft.Y / 2);

    /// <summary>Layout tools: forgets every row.</summary>
    public void Clear() => _rows = new List<TileRow>();

    /// <summary>One row of tile slots.</summary>
    public sealed class TileRow
    {
        public TileRow(int size, List<TileRaft> tiles)
        {
            Size = size;
            Tiles = tiles;
        }

        public int Size { get; set; }

        public List<TileRaft> Tiles { get; }

        public void AddTile(TileRaft tile) => Tiles.Add(tile);
    }

    /// <summary>One slot of a row: its centre in world coordinates, the tile in it and the parts that tile shows.</summary>
    public sealed class TileRaft
    {
        public TileRaft(Vector3 position) => Position = position;

        public bool IsFree { get; set; }

        /// <summary>The slot's centre, stored with the layout.</summary>
        public Vector3 Position { get; set; }

        /// <summary>The tile object in this slot.</summary>
        public TileConstructor? Constructor { get; set; }

        /// <summary>The parts that the slot's tile shows.</summary>
        public PartTile Preset { get; set; }

        /// <summary>Layout tools: a free slot shows nothing, a taken one its floor.</summary>
        public void UpdateFree()
        {
            Preset = IsFree ? 0 : PartTile.RaftDown;
            UpdateStateConstructor();
        }

        /// <summary>Layout tools: applies the preset to the slot's tile.</summary>
        public void UpdateStateConstructor() => Constructor?.UpdateStruck(Preset);
    }

    /// <summary>One entry of the day list: from which day which tile is offered, at what cost.</summary>
    public sealed class BuildInDay
    {
        /// <summary>The first day on which the tile is offered.</summary>
        public int DayIndex { get; set; }

        /// <summary>The tile.</summary>
        public TileBuild? Build { get; set; }

        /// <summary>Units the tile costs once offered; the resource kind is the tile's own.</summary>
        public int CostBuild { get; set; }
    }
}
