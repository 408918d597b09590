using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The physics library grows its tables the first time a step needs more room: a body's first contact makes its
    // contact set and its list of touching bodies, a contact whose key falls in a part of the contact table not used
    // before makes that part, more contacts at once than ever before make new contact records, and so on. Those
    // steps would make garbage in the middle of play (a dive, a fall, a death), so the world gives the tables their
    // room when it is made, and each body its room when it is made. The library offers no way to size them, so they
    // are reached by name; a table not found under its name is left to grow as it would.
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Members);
    private static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Members);
    private static readonly FieldInfo? IslandBodies = typeof(Island).GetField("InternalBodies", Members);

    /// <summary>Contacts a body holds at once before its set grows: a figure on a raft touches a few planks.</summary>
    private const int BodyContactRoom = 8;

    /// <summary>Contacts of the whole world at once before the library makes new contact records.</summary>
    private const int ContactRoom = 64;

    /// <summary>Shapes moved in one step before a tree's list of moved shapes grows.</summary>
    private const int MovedShapeRoom = 256;

    /// <summary>Gives the library's world-wide tables room for the contacts and islands of a busy battle.</summary>
    private void ReserveWorldTables()
    {
        if (Field(_world, "arbiters") is { } arbiters && Field(arbiters, "dictionaries") is Dictionary<ArbiterKey, Arbiter>[] parts)
            foreach (var part in parts) part.EnsureCapacity(ContactRoom / 4);
        if (Field(_world, "arbiterPool") is Stack<Arbiter> contacts)
        {
            contacts.EnsureCapacity(ContactRoom * 2);
            while (contacts.Count < ContactRoom) contacts.Push(new Arbiter());
        }
        _islandPool = Field(_world, "islandPool") as Stack<Island>;
        _islandPool?.EnsureCapacity(ContactRoom * 2);
        TopUpIslands();
        (Field(_world, "dispatchArbiters") as List<Arbiter>)?.EnsureCapacity(ContactRoom);
        (Field(_world, "retiredArbiters") as List<Arbiter>)?.EnsureCapacity(ContactRoom);
        ReserveBag(Field(_world, "deferredArbiters"), ContactRoom);
        ReserveBag(Field(_world, "brokenArbiters"), ContactRoom);
        ReserveTree(_world.DynamicTree);
    }

    /// <summary>Islands kept for bodies that touch and part again; the library takes one for each new body and each split.</summary>
    private const int IslandRoom = 16;

    private Stack<Island>? _islandPool;

    /// <summary>Keeps the library's spare islands, each with room for a pile of bodies, at their number.</summary>
    private void TopUpIslands()
    {
        if (_islandPool is not { } pool) return;
        while (pool.Count < IslandRoom)
        {
            var island = new Island();
            ReserveIsland(island);
            pool.Push(island);
        }
    }

    /// <summary>Gives a tree's lists of moved shapes and of free places room for many shapes moving or going in one step.</summary>
    private static void ReserveTree(DynamicTree tree)
    {
        ReserveBag(Field(tree, "movedProxies"), MovedShapeRoom);
        (Field(tree, "freeNodes") as Stack<int>)?.EnsureCapacity(MovedShapeRoom);
    }

    /// <summary>Gives a new body room for the contacts it will have and the pile it may join.</summary>
    private static void ReserveBody(RigidBody body)
    {
        (BodyContacts?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(BodyContactRoom);
        (BodyConnections?.GetValue(body) as List<RigidBody>)?.EnsureCapacity(BodyContactRoom);
        if (body.Island is { } island) ReserveIsland(island);
    }

    private static void ReserveIsland(Island island) => (IslandBodies?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(BodyContactRoom);

    private static object? Field(object owner, string name) => owner.GetType().GetField(name, Members)?.GetValue(owner);

    /// <summary>The library's bag keeps its items in an array it doubles when full; a longer empty one is the same bag with room.</summary>
    private static void ReserveBag(object? bag, int room)
    {
        if (bag?.GetType().GetField("array", Members) is not { } items || items.GetValue(bag) is not Array array || array.Length >= room) return;
        var larger = Array.CreateInstance(array.GetType().GetElementType()!, room);
        Array.Copy(array, larger, array.Length);
        items.SetValue(bag, larger);
    }
}
