/*
 * Pins down how HandlerList calls its handlers: in joining order, without allocating, and with
 * changes made during a raise kept out of that raise. Each test's handlers write to a shared list,
 * whose contents give the order of calls.
 */
using Game.Scripts.Utils;

namespace Game.Tests.Utils;

public class HandlerListTests
{
    [Fact]
    public void Handlers_hear_a_raise_in_joining_order_and_a_raise_with_more_of_them_than_ever_makes_nothing()
    {
        var heard = new List<int>();
        var list = new HandlerList<int, int>();
        var handlers = Enumerable.Range(0, 9).Select(n => (Action<int, int>)((a, b) => heard.Add(n * 100 + a + b))).ToArray();
        list.Add(handlers[0]);
        // Raises with one handler first, so the measured raise has nine and cannot rely on room
        // made by an earlier one.
        list.Raise(1, 2);
        foreach (var handler in handlers.Skip(1)) list.Add(handler);

        heard.Clear();
        // Room for the nine results is reserved up front; otherwise the growth of this list would
        // count as allocation.
        heard.Capacity = 64;
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Raise(1, 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Enumerable.Range(0, 9).Select(n => n * 100 + 3), heard);

        // A handler that leaves goes as its last join; the others still hear in order.
        list.Remove(handlers[4]);
        heard.Clear();
        list.Raise(0, 0);
        Assert.Equal(new[] { 0, 100, 200, 300, 500, 600, 700, 800 }, heard);
    }

    [Fact]
    public void A_handler_that_joins_during_a_raise_hears_the_next_one_only()
    {
        var heard = new List<string>();
        var list = new HandlerList<string>();
        for (var i = 0; i < 4; i++) list.Add(s => heard.Add("early " + s));
        list.Add(s =>
        {
            heard.Add("joiner " + s);
            // The guard limits joining to the first raise, so "late" appears once, at the end of
            // the second.
            if (s == "first") list.Add(t => heard.Add("late " + t));
        });

        list.Raise("first");
        list.Raise("second");

        Assert.Equal(["early first", "early first", "early first", "early first", "joiner first",
            "early second", "early second", "early second", "early second", "joiner second", "late second"], heard);
    }
}
