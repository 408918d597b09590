/*
 * Checks the carried-wood counter at three levels. SetCount is called directly for the text; a
 * view attached to a spawned player shows how inventory changes and upgrades reach it; and a
 * PlayerWorld steered by the stick shows when the player's state makes it visible. In the middle
 * level the view is attached after Spawn, so the spawn has to be announced again before the
 * counter is expected to follow the inventory.
 */
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Tests.Player;

namespace Game.Tests.Resources;

/// <summary>The counter over the player: its text, its capacity, its flash and when it shows.</summary>
public class CarriedCounterTests
{
    /// <summary>
    /// Wires by hand the fields the view needs; each test calls this after it has made its world.
    /// </summary>
    private static PlayerResourceView NewView()
    {
        var go = new GameObject("CarriedResources");
        var view = go.AddComponent<PlayerResourceView>();
        view._group = go.AddComponent<CanvasGroup>();
        view._textCountResource = new GameObject("Count", go.Transform).AddComponent<Text>();
        view._colorFail = Color.Red;
        return view;
    }

    /// <summary>
    /// MAX appears only when the two numbers are equal, which includes 0 of 0. Carrying more than
    /// the capacity, as in 11 of 10, prints both numbers.
    /// </summary>
    [Theory]
    [InlineData(7, 10, "7/10")]
    [InlineData(10, 10, "MAX")]
    [InlineData(0, 0, "MAX")]
    [InlineData(11, 10, "11/10")]
    public void The_counter_shows_carried_over_capacity_or_MAX(int current, int max, string shown)
    {
        using var w = new ResourceWorld();
        var view = NewView();

        view.SetCount(current, max);

        Assert.Equal(shown, view._textCountResource!.Value);
    }

    [Fact]
    public void A_capacity_upgrade_refreshes_the_counter_at_once_and_other_upgrades_leave_it()
    {
        using var w = new ResourceWorld(capacity: 10);
        var player = w.Spawn();
        var view = NewView();
        player.PlayerResources = view;
        w.Spawner.Announce(EPlayerStates.SpawnPlayer);
        w.Carry(3);
        Assert.Equal("3/10", view._textCountResource!.Value);

        // If this upgrade were taken for capacity, the text would become 3/99.
        w.Upgrades.Raise(EPlayerUpgradeType.MaxDepth, 99f);
        Assert.Equal("3/10", view._textCountResource.Value);
        w.Upgrades.Raise(EPlayerUpgradeType.Capacity, 15f);
        Assert.Equal("3/15", view._textCountResource.Value);
        // GetSizeInventory gives the room left, 15 - 3 = 12, not the capacity.
        Assert.Equal(12, w.Carried.GetSizeInventory());
    }

    [Fact]
    public void Wood_that_does_not_fit_flashes_the_counter_in_its_warning_colour_and_back()
    {
        using var w = new ResourceWorld(capacity: 2);
        var player = w.Spawn();
        var view = NewView();
        player.PlayerResources = view;
        w.Spawner.Announce(EPlayerStates.SpawnPlayer);
        var text = view._textCountResource!;
        var start = text.Color;

        // TryAddResource takes all or nothing: 3 into a capacity of 2 leaves 0 carried, where the
        // bank's Add would split the amount.
        Assert.False(w.Carried.TryAddResource(EResourceType.Wood, 3));
        // Five frames land inside the flash, and the two seconds after them outlast it.
        w.Frames(5);
        Assert.NotEqual(start, text.Color);
        w.RunSeconds(2f);
        Assert.Equal(start, text.Color);
        Assert.Equal(0, w.CarriedWood);
    }

    [Fact]
    public void The_counter_starts_hidden_shows_while_swimming_and_hides_again_on_the_raft()
    {
        using var world = new PlayerWorld();
        var carried = new PlayerResources(world.Spawner, world.Upgrades);
        var view = world.Player.PlayerResources!;
        var group = view._group!;
        world.Frames(30);
        Assert.Equal(0f, group.Alpha);

        world.Stick.Direction = System.Numerics.Vector3.UnitX;
        world.RunUntil(() => world.Player.StateMachine!.CurrentEntityState is PlayerJumpToWater);
        world.Frames(2);
        // The jump does not yet count as swimming, so the counter must still be hidden here.
        Assert.Equal(0f, group.Alpha);
        world.RunUntil(() => world.Player.StateMachine!.CurrentEntityState is PlayerWaterState);
        // The stick is let go so that the player is not steered on while the counter settles.
        world.Stick.Direction = System.Numerics.Vector3.Zero;
        world.Frames(30);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal("0/10", view._textCountResource!.Value);

        world.Stick.Direction = -System.Numerics.Vector3.UnitX;
        world.RunUntil(() => world.Player.StateMachine!.CurrentEntityState is PlayerPlotState);
        world.Frames(30);
        Assert.Equal(0f, group.Alpha);
        carried.Dispose();
    }
}
