/*
 * Pins down helpers for lists, arrays and dictionaries: reading or removing an end element,
 * picking at random, and finding a key from its value. Lists and arrays are checked side by side
 * because their helpers fail with different exceptions. Each test runs in a new EngineWorld that
 * is disposed after it.
 */
using Engine.Maths;
using Game.Scripts.Extension;

namespace Game.Tests.Extension;

public sealed class ExtensionListTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Trim_returns_the_last_element_and_removes_the_first_element_equal_to_it()
    {
        // Removal goes by value, not by index: the last 1 is returned, but the 1 at index 0 is the
        // one that goes, leaving 2, 1.
        var list = new List<int> { 1, 2, 1 };

        Assert.Equal(1, list.Trim());
        Assert.Equal(new[] { 2, 1 }, list);
    }

    [Fact]
    public void Trim_without_an_earlier_twin_removes_the_last_element()
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal("c", list.Trim());
        Assert.Equal(new[] { "a", "b" }, list);
    }

    [Fact]
    public void Reads_of_ends_leave_the_list_alone_but_Dequeue_takes_the_first()
    {
        var list = new List<int> { 4, 5, 6 };
        int[] array = [7, 8];

        Assert.Equal(6, list.Last());
        Assert.Equal(4, list.Peek());
        Assert.Equal(8, array.Last());
        Assert.Equal(7, array.Peek());
        Assert.Equal(4, list.Dequeue());
        Assert.Equal(new[] { 5, 6 }, list);
    }

    [Fact]
    public void Empty_collections_raise_their_index_error()
    {
        var list = new List<int>();
        var array = Array.Empty<int>();

        // Assert.Throws demands the exact type. Lists raise ArgumentOutOfRangeException and arrays
        // IndexOutOfRangeException, so a caller that catches one does not catch the other.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Last());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Peek());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Dequeue());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Trim());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetRandomItem());
        Assert.Throws<IndexOutOfRangeException>(() => array.Last());
        Assert.Throws<IndexOutOfRangeException>(() => array.Peek());
        Assert.Throws<IndexOutOfRangeException>(() => array.GetRandomItem());
    }

    [Fact]
    public void GetRandomItem_can_pick_every_element()
    {
        // The seed makes the 200 draws repeatable. The set reaches 3 only if the first and last
        // index can both be drawn.
        GameRandom.Seed(5);
        var list = new List<string> { "coin", "wood", "crystal" };
        var seen = new HashSet<string>();
        for (var i = 0; i < 200; i++) seen.Add(list.GetRandomItem());
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void KeyByValue_finds_the_first_matching_key_or_the_default_key()
    {
        var prices = new Dictionary<string, int> { ["log"] = 3, ["plank"] = 5, ["beam"] = 3 };

        // Both log and beam cost 3; log was added first and wins.
        Assert.Equal("log", prices.KeyByValue(3));
        Assert.Null(prices.KeyByValue(9));
        // For an int key the default is 0, so a miss looks the same as a match on key 0.
        Assert.Equal(0, new Dictionary<int, string>().KeyByValue("none"));
        Assert.Equal(2, new Dictionary<int, string?> { [1] = "a", [2] = null }.KeyByValue(null));
    }
}
