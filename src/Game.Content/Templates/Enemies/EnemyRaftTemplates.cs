using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Scripts.Raft;

namespace Game.Content.Templates.Enemies;

/// <summary>
/// The enemy raft templates: a dark deck of loose planks (each a body that rests until the raft bursts, carrying
/// its stretch of the two beams under the deck), masts with black sails, the deck's collider and the crew's spawn
/// points. The raft stops with its right end against the player's raft.
/// </summary>
public static class EnemyRaftTemplates
{
    private const int PlanksPerTile = 4;
    private const float PlankMass = 4f;

    /// <summary>A plank with a mast or sail on it: the burst lifts it about 2 units a second.</summary>
    private const float RiggedPlankMass = 14f;

    /// <summary>Radians a second a mast turns over toward the open sea as it falls.</summary>
    private const float MastTopple = 1.4f;

    /// <summary>
    /// Impulse on each plank when the raft bursts: 5 to 8 units a second upward, so the lightest plank is back under
    /// the water about two seconds after the burst.
    /// </summary>
    private const float BurstImpulse = 28f;
    private static readonly Color Wood = Color.FromHex("#5A3B28");
    private static readonly Color Beam = Color.FromHex("#3A261A");
    private static readonly Color Sail = Color.FromHex("#1C1C22");
    private static readonly Color Stripe = Color.FromHex("#B3202A");

    /// <summary>The template of the design named <paramref name="name"/> and its spawn points; none when no design has that name.</summary>
    public static Template<EnemyRaft>? Find(string name, out int spawnPoints)
    {
        spawnPoints = 0;
        foreach (var design in EnemyRaftDesigns.All)
        {
            if (design.Name != name) continue;
            spawnPoints = design.SpawnPoints.Length;
            return Create(design);
        }
        return null;
    }

    public static Template<EnemyRaft> Create(EnemyRaftDesign design) => new(design.Name, parent => Build(parent, design));

    private static GameObject Build(Transform? parent, EnemyRaftDesign design)
    {
        var root = new GameObject(design.Name, parent);
        var length = design.HalfLength * 2f;
        var deck = root.AddComponent<BoxCollider>();
        deck.Size = new Vector3(length, RaftBuilder.DeckHeight, RaftBuilder.TileSize);
        deck.Center = new Vector3(0f, RaftBuilder.DeckHeight / 2f, 0f);

        var planks = new GameObject("Planks", root.Transform).Transform;
        var burst = planks.GameObject.AddComponent<TileRaft>();
        var tumble = planks.GameObject.AddComponent<WreckTumble>();
        burst._force = BurstImpulse;
        var plankWidth = RaftBuilder.TileSize / PlanksPerTile;
        var count = design.Tiles * PlanksPerTile;
        for (var p = 0; p < count; p++)
        {
            var shade = 0.85f + 0.15f * ((p * 3 % 4) / 3f);
            var x = -design.HalfLength + plankWidth * (p + 0.5f);
            Plank(burst, tumble, p, new Vector3(x, RaftBuilder.DeckHeight - 0.06f, 0f), new Vector3(plankWidth * 0.9f, 0.12f, RaftBuilder.TileSize * 0.94f), (Wood * shade) with { A = 1f });
        }
        for (var m = 0; m < design.Masts; m++)
            Mast(burst, tumble, design.Masts == 1 ? -0.3f : -design.HalfLength * 0.5f + m * design.HalfLength, m);

        var raft = root.AddComponent<EnemyRaft>();
        raft._boxCollider = deck;
        raft._tileRaft = burst;
        raft._offsetHalf = -design.HalfLength;
        raft._spawnPoints = design.SpawnPoints.Select((p, i) => SpawnPoint(root.Transform, i, p.X, p.Z)).ToArray();
        return root;
    }

    private static void Plank(TileRaft burst, WreckTumble tumble, int index, Vector3 at, Vector3 size, Color color)
    {
        var plank = RaftBuilder.Shape(burst.Transform, $"Plank_{index}", ShapeKind.Box, at, size, color).GameObject;
        var body = plank.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // Planks of different weights take the same push to different heights, so the deck flies apart.
        body.Mass = PlankMass * (0.9f + 0.15f * (index * 7 % 5));
        var box = plank.AddComponent<BoxCollider>();
        box.Size = size;
        burst.Fragments.Add(new TileRaft.FragmentData(body, box) { DefaultPosition = at });
        // Each board tumbles its own way: end over end across the view and a little about its length.
        var sign = index % 2 == 0 ? 1f : -1f;
        tumble.Add(body, new Vector3(sign * (0.8f + 0.3f * (index * 3 % 4)), 0f, -sign * (1.5f + 0.5f * (index * 5 % 3))));
        // The beams under the deck are cut where the planks meet, so each plank takes its stretch of them away.
        var beamY = 0.08f - at.Y;
        RaftBuilder.Shape(plank.Transform, "Beam_Front", ShapeKind.Box, new Vector3(0f, beamY, 0.6f), new Vector3(size.X / 0.9f, 0.16f, 0.22f), Beam);
        RaftBuilder.Shape(plank.Transform, "Beam_Back", ShapeKind.Box, new Vector3(0f, beamY, -0.6f), new Vector3(size.X / 0.9f, 0.16f, 0.22f), Beam);
    }

    /// <summary>
    /// A mast with its pennant, and its sail, each riding a plank of the burst (the mast the one under it, the sail
    /// the next), so that when the raft bursts they break apart and fall into the sea with the planks instead of
    /// standing over the water; they add no bodies of their own. Their weight holds those planks down, so the burst
    /// barely lifts them and the rigging, the tallest part of the raft, is under the water within about a second.
    /// </summary>
    private static void Mast(TileRaft burst, WreckTumble tumble, float x, int index)
    {
        var under = NearestPlank(burst, x);
        var mast = OnPlank(burst, under, $"Mast_{index}", new Vector3(x, 0f, -0.55f));
        // The mast topples away from the player's raft as it goes down, the sail after it more slowly.
        tumble.SetSpin(burst.Fragments[under].Transform, new Vector3(0f, 0f, MastTopple));
        RaftBuilder.Shape(mast, "Pole", ShapeKind.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.12f, 3.2f, 0.12f), Beam);
        RaftBuilder.Shape(mast, "Pennant", ShapeKind.Box, new Vector3(-0.25f, 3.3f, 0f), new Vector3(0.5f, 0.18f, 0.02f), Stripe);
        var sailPlank = Math.Min(under + 1, burst.Fragments.Count - 1);
        var sail = OnPlank(burst, sailPlank, $"Sail_{index}", new Vector3(x, 0f, -0.55f));
        if (sailPlank != under) tumble.SetSpin(burst.Fragments[sailPlank].Transform, new Vector3(0.4f, 0f, MastTopple * 0.6f));
        RaftBuilder.Shape(sail, "Sail", ShapeKind.Box, new Vector3(0.05f, 2.1f, 0.08f), new Vector3(1.5f, 1.6f, 0.04f), Sail);
        RaftBuilder.Shape(sail, "Stripe", ShapeKind.Box, new Vector3(0.05f, 2.1f, 0.06f), new Vector3(1.5f, 0.22f, 0.05f), Stripe);
    }

    private static int NearestPlank(TileRaft burst, float x)
    {
        var best = 0;
        for (var i = 1; i < burst.Fragments.Count; i++)
            if (MathF.Abs(burst.Fragments[i].DefaultPosition.X - x) < MathF.Abs(burst.Fragments[best].DefaultPosition.X - x)) best = i;
        return best;
    }

    /// <summary>An object placed at <paramref name="at"/> on the raft, carried by a plank of the burst.</summary>
    private static Transform OnPlank(TileRaft burst, int plank, string name, Vector3 at)
    {
        var fragment = burst.Fragments[plank];
        fragment.Transform.Mass = RiggedPlankMass;
        var piece = new GameObject(name, fragment.Transform.Transform).Transform;
        piece.LocalPosition = at - fragment.DefaultPosition;
        return piece;
    }

    private static Transform SpawnPoint(Transform parent, int index, float x, float z)
    {
        var point = new GameObject($"SpawnPoint_{index}", parent).Transform;
        point.LocalPosition = new Vector3(x, RaftBuilder.DeckHeight, z);
        return point;
    }
}
