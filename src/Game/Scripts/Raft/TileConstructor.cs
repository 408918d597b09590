using Engine.Objects;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Scripts.Raft;

/// <summary>A tile object of the raft's layout: its parts, its buildable side and the preset it shows.</summary>
public sealed class TileConstructor : Component
{
    /// <summary>The tile's part components.</summary>
    public List<TileRaft> Tiles { get; set; } = new();

    /// <summary>The tile's buildable component.</summary>
    public TileBuild? Build { get; set; }

    /// <summary>The preset applied last.</summary>
    public PartTile _parts { get; private set; }

    /// <summary>Shows exactly the parts whose every flag lies inside <paramref name="preset"/>; a part without flags always shows.</summary>
    public void UpdateStruck(PartTile preset)
    {
        _parts = preset;
        for (var i = 0; i < Tiles.Count; i++)
        {
            var part = Tiles[i];
            if (Exists(part)) part.GameObject.SetActive((part.Part & ~preset) == 0);
        }
    }

    /// <summary>Fills <see cref="Tiles"/> with the active part components among the object's children, in hierarchy order.</summary>
    public void GatParts()
    {
        Tiles.Clear();
        Collect(Transform);
    }

    private void Collect(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            var part = child.GameObject.GetComponent<TileRaft>();
            if (part is not null && part.Enabled) Tiles.Add(part);
            Collect(child);
        }
    }
}
