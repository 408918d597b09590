/*
 * Checks that an object's component list keeps the order of adding, drops a destroyed component
 * from its place and shows later changes through a list fetched earlier. The world is created with
 * the test instance, before any GameObject is made, and disposed after it.
 */
using Engine.Objects;

namespace Engine.Tests.Objects;

/// <summary>An object's components stand in the order they were added and are read live, however many it holds.</summary>
public sealed class ComponentListTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Part : Component;

    /// <summary>Adds a <see cref="Part"/> to its object as it wakes.</summary>
    private sealed class Grower : Component
    {
        protected internal override void Awake() => GameObject.AddComponent<Part>();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(17)]
    public void Components_keep_their_order_as_they_are_added_and_one_destroyed_goes_from_its_place(int count)
    {
        var go = new GameObject("Holder");
        // ToArray runs the lazy Select once. Without it, each later walk over the sequence would
        // add new parts to the object.
        var added = Enumerable.Range(0, count).Select(_ => go.AddComponent<Part>()).ToArray();
        var seen = go.Components;

        Assert.Equal(added, seen);
        if (count == 0) return;
        // The middle one goes: index 0 of 1, 1 of 2, 2 of 5 and 8 of 17.
        var gone = added[count / 2];
        EngineObject.Destroy(gone);
        // The removal is checked only after a frame has run, through the same list that was read
        // before it.
        _world.Frames(1);

        Assert.Equal(added.Where(p => p != gone), seen);
        Assert.False(seen.Contains(gone));
        // With a count of 1 the first part is the one destroyed, so null is expected on both
        // sides. For larger counts the first part survives and is still found.
        Assert.Same(added[0] == gone ? added.ElementAtOrDefault(1) : added[0], go.GetComponent<Part>());
        Assert.Throws<ArgumentOutOfRangeException>(() => seen[seen.Count]);
    }

    [Fact]
    public void A_component_added_while_its_object_wakes_shows_in_the_list_read_before()
    {
        var go = new GameObject("Holder");
        var list = go.Components;
        // Awake runs inside AddComponent, when the grower already has its place, so the part it
        // adds comes second.
        var grower = go.AddComponent<Grower>();

        Assert.Equal(2, list.Count);
        Assert.Same(grower, list[0]);
        Assert.IsType<Part>(list[1]);
        var walked = new List<Component>();
        foreach (var component in list) walked.Add(component);
        Assert.Equal(new Component[] { grower, list[1] }, walked);
    }
}
