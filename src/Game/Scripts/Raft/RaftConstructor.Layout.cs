using System.Numerics;

namespace Game.Scripts.Raft;

public sealed partial class RaftConstructor
{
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

    /// <summary>One slot of a row: its centre in world coordinates and the tile in it.</summary>
    public sealed class TileRaft
    {
        public TileRaft(Vector3 position) => Position = position;

        public bool IsFree { get; set; }

        /// <summary>The slot's centre, stored with the layout.</summary>
        public Vector3 Position { get; set; }

        /// <summary>The tile object in this slot.</summary>
        public TileConstructor? Constructor { get; set; }
    }
}
