using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.GameConstants;

namespace Game.Content.Scenes;

/// <summary>
/// The raft's measures and the shape helper the level's builders share, and a plain row of square wooden tiles
/// (planks over two cross beams) for small worlds that need only something to stand on. A level's own raft, with its
/// layout, parts and buildable tiles, is built by <see cref="Raft.RaftContent"/>.
/// </summary>
public static class RaftBuilder
{
    public const float TileSize = 2f;
    public const float DeckHeight = 0.25f;
    private const int PlanksPerTile = 5;

    public static GameObject Build(Transform? parent, int tiles, Color wood) =>
        BuildInto(new GameObject("Raft", parent), tiles, wood);

    /// <summary>Lays <paramref name="tiles"/> tiles under <paramref name="raft"/>, centred on its origin.</summary>
    public static GameObject BuildInto(GameObject raft, int tiles, Color wood)
    {
        var first = -(tiles - 1) * TileSize / 2f;
        for (var i = 0; i < tiles; i++) BuildTile(raft.Transform, i, new Vector3(first + i * TileSize, 0f, 0f), wood);
        return raft;
    }

    private static void BuildTile(Transform raft, int index, Vector3 at, Color wood)
    {
        var tile = new GameObject($"Tile_{index}", raft) { Tag = GameLayers.RaftTag, Layer = GameLayers.Raft };
        tile.Transform.LocalPosition = at;
        var deck = tile.AddComponent<BoxCollider>();
        deck.Size = new Vector3(TileSize, DeckHeight, TileSize);
        deck.Center = new Vector3(0f, DeckHeight / 2f, 0f);

        var plankWidth = TileSize / PlanksPerTile;
        for (var p = 0; p < PlanksPerTile; p++)
        {
            // Neighbouring planks differ a little in tone so the deck reads as boards.
            var shade = 0.9f + 0.1f * (((index * 7 + p * 3) % 5) / 4f);
            var x = -TileSize / 2f + plankWidth * (p + 0.5f);
            Shape(tile.Transform, $"Plank_{p}", ShapeKind.Box, new Vector3(x, DeckHeight - 0.06f, 0f),
                new Vector3(plankWidth * 0.9f, 0.12f, TileSize * 0.96f), (wood * shade) with { A = 1f });
        }
        var beam = (wood * 0.7f) with { A = 1f };
        Shape(tile.Transform, "Beam_Front", ShapeKind.Box, new Vector3(0f, 0.08f, TileSize * 0.3f), new Vector3(TileSize, 0.16f, 0.22f), beam);
        Shape(tile.Transform, "Beam_Back", ShapeKind.Box, new Vector3(0f, 0.08f, -TileSize * 0.3f), new Vector3(TileSize, 0.16f, 0.22f), beam);
        var barrel = Color.FromHex("#5B3A22");
        Shape(tile.Transform, "Float_Front", ShapeKind.Cylinder, new Vector3(0f, -0.05f, TileSize * 0.3f), new Vector3(0.35f, 0.3f, 0.35f), barrel);
        Shape(tile.Transform, "Float_Back", ShapeKind.Cylinder, new Vector3(0f, -0.05f, -TileSize * 0.3f), new Vector3(0.35f, 0.3f, 0.35f), barrel);
    }

    public static ShapeRenderer Shape(Transform parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        r.Size = size;
        r.Color = color;
        return r;
    }
}
