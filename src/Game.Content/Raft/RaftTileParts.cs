/*
 * Assembles the wooden pieces of one raft tile around its centre, so x and z run about zero,
 * negative z is the front, and heights are mostly measured up from the deck. The constructor
 * builds every part whatever the slot needs, each as a child of the tile holding its timbers, and
 * tags it with a flag. RaftContent then hands the parts to the tile's constructor, which settles
 * their visibility by preset, and connects them to the tile's health. Only the floor registers
 * fragments, and only the floor and the door leaf expose colliders for RaftContent to wire. Tones
 * and plank lengths come from the seed, so a slot looks the same on each build.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Content.Scenes;
using Game.Scripts.GameConstants;
using Game.Scripts.Raft;
using Game.Scripts.Raft.Components;

namespace Game.Content.Raft;

/// <summary>
/// The parts every raft tile carries, each shown only when the slot's preset holds its flags: the planked floor
/// on beams and barrels, the back railing, the corner posts of either end, a ladder into the sea, a fishing
/// pier, the hut's wall, roof and door. Floor planks are physics fragments that burst and fly back.
/// </summary>
internal sealed class RaftTileParts
{
    public const float Half = RaftBuilder.TileSize / 2f;
    /// <summary>
    /// Top of the walkable collider; timbers that stand on the tile add half their own height to
    /// it, so that their feet rest on the deck.
    /// </summary>
    public const float Deck = RaftBuilder.DeckHeight;

    private readonly Transform _tile;
    private readonly RaftWood _wood;
    /// <summary>
    /// RaftContent passes row * 31 + column, so slot (1, 4) gets 35.
    /// </summary>
    private readonly int _seed;

    /// <summary>
    /// The three fields must be set before the first builder runs, since Part reads the tile and
    /// the builders read the wood and seed. BuildFloor also fills DeckCollider as a side effect.
    /// </summary>
    public RaftTileParts(Transform tile, RaftWood wood, int seed)
    {
        _tile = tile;
        _wood = wood;
        _seed = seed;
        Floor = BuildFloor();
        Railing = BuildRailing();
        PostsLeft = BuildPosts(PartTile.BeamsLeft, -1f);
        PostsRight = BuildPosts(PartTile.BeamsRight, 1f);
        Ladder = BuildLadder();
        Pier = BuildPier();
        Wall = BuildWall();
        Roof = BuildRoof();
        Door = BuildDoor(out var door);
        DoorLeaf = door;
        // A new part must be listed here too: RaftContent takes the tile's parts and the health
        // subscriptions from this array alone.
        All = [Floor, Railing, PostsLeft, PostsRight, Ladder, Pier, Wall, Roof, Door];
    }

    public TileRaft Floor { get; }
    public TileRaft Railing { get; }
    public TileRaft PostsLeft { get; }
    public TileRaft PostsRight { get; }
    public TileRaft Ladder { get; }
    public TileRaft Pier { get; }
    public TileRaft Wall { get; }
    public TileRaft Roof { get; }
    public TileRaft Door { get; }

    /// <summary>The door leaf, whose collider follows the tile's health.</summary>
    public RaftDoor DoorLeaf { get; }

    /// <summary>Every part, in hierarchy order.</summary>
    public TileRaft[] All { get; }

    /// <summary>The walkable deck: solid only while the tile is built.</summary>
    public BoxCollider DeckCollider { get; private set; } = null!;

    private TileRaft BuildFloor()
    {
        var part = Part("Floor", PartTile.RaftDown);
        part.GameObject.Tag = GameLayers.RaftTag;
        part.GameObject.Layer = GameLayers.Raft;
        DeckCollider = part.GameObject.AddComponent<BoxCollider>();
        // Spans the full slot, not the slightly shorter planks, so the decks of adjoining tiles
        // meet without a gap to fall through.
        DeckCollider.Size = new Vector3(RaftBuilder.TileSize, Deck, RaftBuilder.TileSize);
        DeckCollider.Center = new Vector3(0f, Deck / 2f, 0f);

        Timber(part, "Beam_Front", ShapeKind.Box, new Vector3(0f, 0.05f, -0.62f), new Vector3(2f, 0.14f, 0.2f), _wood.Beam);
        Timber(part, "Beam_Back", ShapeKind.Box, new Vector3(0f, 0.05f, 0.62f), new Vector3(2f, 0.14f, 0.2f), _wood.Beam);
        // The index picks the corner: odd barrels go right, and the first two go to the front.
        // Barrel 1 is thus at (0.55, -0.6) and barrel 2 at (-0.55, 0.6).
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.55f : 0.55f;
            var z = i < 2 ? -0.6f : 0.6f;
            Timber(part, "Barrel_" + i, ShapeKind.Cylinder, new Vector3(x, -0.08f, z), new Vector3(0.42f, 0.34f, 0.42f), _wood.Float);
        }
        const int planks = 5;
        var width = RaftBuilder.TileSize / planks;
        for (var i = 0; i < planks; i++)
        {
            // Planks differ a little in length and tone, as boards nailed by hand do.
            var length = 1.9f + 0.08f * ((_seed + i) % 3) / 2f;
            // Centres step by one plank width from the left edge, so plank 2 lies at x = 0, and
            // the 0.9 factor leaves a narrow gap. Lengths cycle through 1.9, 1.94 and 1.98: seed 2
            // starts at 1.98, then 1.9. Multiplying the seed by 7, more than the five planks,
            // keeps tiles side by side in a row from sharing a tone seed.
            var plank = Timber(part, "Plank_" + i, ShapeKind.Box, new Vector3(-Half + width * (i + 0.5f), Deck - 0.06f, 0f),
                new Vector3(width * 0.9f, 0.11f, length), _wood.Board(_seed * 7 + i));
            // Repeats the plank's dimensions for its collider; change both together.
            Fragment(part, plank, new Vector3(width * 0.9f, 0.11f, length));
        }
        return part;
    }

    private TileRaft BuildRailing()
    {
        var part = Part("Railing", PartTile.RaftTop);
        // One post per tile, at its left: the neighbour's post (or the end posts) holds the other side.
        Timber(part, "Post", ShapeKind.Box, new Vector3(-0.94f, Deck + 0.38f, 0.9f), new Vector3(0.12f, 0.76f, 0.12f), _wood.Post);
        Timber(part, "Brace", ShapeKind.Box, new Vector3(0f, Deck + 0.2f, 0.9f), new Vector3(0.08f, 0.4f, 0.08f), _wood.Beam);
        Timber(part, "Rail_Low", ShapeKind.Box, new Vector3(0f, Deck + 0.34f, 0.9f), new Vector3(1.98f, 0.07f, 0.07f), _wood.Rail);
        Timber(part, "Rail_High", ShapeKind.Box, new Vector3(0f, Deck + 0.7f, 0.9f), new Vector3(1.98f, 0.09f, 0.09f), _wood.Board(_seed + 3));
        return part;
    }

    /// <summary>
    /// The sign of side sets both the name and the x position (-1 gives PostsLeft at x = -0.9), so
    /// the flag passed must be for the same end.
    /// </summary>
    private TileRaft BuildPosts(PartTile flag, float side)
    {
        var part = Part(side < 0f ? "PostsLeft" : "PostsRight", flag);
        var x = side * 0.9f;
        Timber(part, "Post_Front", ShapeKind.Cylinder, new Vector3(x, Deck + 0.45f, -0.88f), new Vector3(0.16f, 0.9f, 0.16f), _wood.Post);
        Timber(part, "Post_Back", ShapeKind.Cylinder, new Vector3(x, Deck + 0.45f, 0.88f), new Vector3(0.16f, 0.9f, 0.16f), _wood.Post);
        Timber(part, "Rail_Low", ShapeKind.Box, new Vector3(x, Deck + 0.4f, 0f), new Vector3(0.07f, 0.07f, 1.8f), _wood.Rail);
        Timber(part, "Rail_High", ShapeKind.Box, new Vector3(x, Deck + 0.82f, 0f), new Vector3(0.09f, 0.09f, 1.8f), _wood.Board(_seed + 5));
        return part;
    }

    /// <summary>
    /// Hangs just past the front edge; the rungs descend by 0.3, at heights 0.08, -0.22 and -0.52.
    /// </summary>
    private TileRaft BuildLadder()
    {
        var part = Part("Ladder", PartTile.LadderFront);
        Timber(part, "Stile_Left", ShapeKind.Box, new Vector3(-0.28f, -0.3f, -1.06f), new Vector3(0.07f, 1.2f, 0.07f), _wood.Post);
        Timber(part, "Stile_Right", ShapeKind.Box, new Vector3(0.28f, -0.3f, -1.06f), new Vector3(0.07f, 1.2f, 0.07f), _wood.Post);
        for (var i = 0; i < 3; i++)
            Timber(part, "Rung_" + i, ShapeKind.Box, new Vector3(0f, 0.08f - i * 0.3f, -1.06f), new Vector3(0.6f, 0.06f, 0.06f), _wood.Rail);
        return part;
    }

    private TileRaft BuildPier()
    {
        var part = Part("Pier", PartTile.RaftFishingFront);
        Timber(part, "Board", ShapeKind.Box, new Vector3(0.45f, Deck - 0.08f, -1.25f), new Vector3(0.55f, 0.08f, 0.6f), _wood.Board(_seed + 11));
        Timber(part, "Post", ShapeKind.Cylinder, new Vector3(0.62f, Deck + 0.2f, -1.42f), new Vector3(0.1f, 0.55f, 0.1f), _wood.Post);
        var rod = Timber(part, "Rod", ShapeKind.Cylinder, new Vector3(0.75f, Deck + 0.7f, -1.55f), new Vector3(0.035f, 1.5f, 0.035f), _wood.Beam);
        // Timber takes no rotation, so the lean is applied afterwards, about the rod's middle.
        rod.LocalRotation = Rotations.Euler(new Vector3(-30f, 0f, -25f));
        return part;
    }

    private TileRaft BuildWall()
    {
        var part = Part("Wall", PartTile.WallOne);
        for (var i = 0; i < 6; i++)
        {
            var x = -0.8f + i * 0.32f;
            var height = 1.45f + 0.05f * (i % 2);
            // Half the height is added to the deck because boards alternate between 1.45 and 1.5
            // tall: board 1 is centred 0.75 above it. A 0.32 step with 0.3 wide boards leaves gaps
            // of 0.02.
            Timber(part, "Board_" + i, ShapeKind.Box, new Vector3(x, Deck + height / 2f, 0.9f), new Vector3(0.3f, height, 0.08f), _wood.Board(_seed * 3 + i));
        }
        return part;
    }

    /// <summary>
    /// Shown by WallTwo, so a preset with both wall flags gives a wall with a roof, not two walls.
    /// </summary>
    private TileRaft BuildRoof()
    {
        var part = Part("Roof", PartTile.WallTwo);
        var slab = Timber(part, "Slab", ShapeKind.Box, new Vector3(0f, Deck + 1.62f, 0.25f), new Vector3(2.2f, 0.09f, 1.7f), _wood.Board(_seed + 17));
        // The tilt raises the back edge to the ridge: 0.7 behind the slab's centre it is about
        // 0.15 higher, at deck + 1.77, inside the ridge beam.
        slab.LocalRotation = Rotations.Euler(new Vector3(-12f, 0f, 0f));
        Timber(part, "Ridge", ShapeKind.Box, new Vector3(0f, Deck + 1.72f, 0.95f), new Vector3(2.2f, 0.12f, 0.14f), _wood.Beam);
        return part;
    }

    private TileRaft BuildDoor(out RaftDoor door)
    {
        var part = Part("Door", PartTile.DoorLeft);
        Timber(part, "Jamb_Front", ShapeKind.Box, new Vector3(-0.92f, Deck + 0.7f, 0.05f), new Vector3(0.1f, 1.4f, 0.1f), _wood.Post);
        Timber(part, "Jamb_Back", ShapeKind.Box, new Vector3(-0.92f, Deck + 0.7f, 0.75f), new Vector3(0.1f, 1.4f, 0.1f), _wood.Post);
        Timber(part, "Lintel", ShapeKind.Box, new Vector3(-0.92f, Deck + 1.42f, 0.4f), new Vector3(0.12f, 0.1f, 0.82f), _wood.Beam);
        // Fills the opening exactly: the leaf runs from z = 0.1 to 0.7, the inner faces of the
        // jambs. Moving a jamb means resizing the leaf and its collider.
        var leaf = Timber(part, "Leaf", ShapeKind.Box, new Vector3(-0.92f, Deck + 0.66f, 0.4f), new Vector3(0.06f, 1.3f, 0.6f), _wood.Board(_seed + 23));
        var collider = leaf.GameObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.06f, 1.3f, 0.6f);
        // The door component sits on the part, while the collider it controls is on the leaf.
        door = part.GameObject.AddComponent<RaftDoor>();
        door._collider = collider;
        return part;
    }

    /// <summary>
    /// Leaves the part at the tile's origin, so timber positions are also tile positions.
    /// Visibility is not decided here but by the preset once the whole tile exists.
    /// </summary>
    private TileRaft Part(string name, PartTile flags)
    {
        var go = new GameObject(name, _tile);
        var part = go.AddComponent<TileRaft>();
        part.Part = flags;
        part._force = 12f;
        part._durationHeal = 0.6f;
        part._easeHeal = Ease.OutBack;
        return part;
    }

    /// <summary>
    /// Timbers must stay direct children of their part, because RaftContent gathers a shown part's
    /// pieces from its immediate children only.
    /// </summary>
    private static Transform Timber(TileRaft part, string name, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        return RaftBuilder.Shape(part.Transform, name, kind, position, size, color).Transform;
    }

    /// <summary>Makes a timber a fragment: a kinematic body whose collider stays off until an explosion.</summary>
    private static void Fragment(TileRaft part, Transform timber, Vector3 size)
    {
        var body = timber.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 3f;
        var collider = timber.GameObject.AddComponent<BoxCollider>();
        collider.Size = size;
        // The resting position is read at this moment, so the timber must already be in its final
        // place.
        part.Fragments.Add(new TileRaft.FragmentData(body, collider) { DefaultPosition = timber.LocalPosition });
    }
}
