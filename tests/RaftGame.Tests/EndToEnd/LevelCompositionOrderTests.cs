using System.Reflection;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.ResourceController.UI;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// The level's eager start builds the windows, the day controller, the upgrades, the carried inventory, the bank
/// and the resource icons, in that order, before any scene component is injected.
/// </summary>
public sealed class LevelCompositionOrderTests : HeadlessGameTest
{
    /// <summary>The objects behind an event's handlers, in subscription order, skipping handlers without one.</summary>
    private static List<object> Subscribers(object owner, string eventName)
    {
        var field = owner.GetType().GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)!;
        var handlers = (Delegate?)field.GetValue(owner);
        return handlers?.GetInvocationList().Select(d => d.Target).OfType<object>()
            .Where(t => !t.GetType().Name.StartsWith('<')).ToList() ?? new List<object>();
    }

    [Fact]
    public void The_first_level_starts_its_resource_services_in_order_and_shows_the_counters_from_its_first_frame()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        var level = LevelContainer!;

        // The upgrades subscribed to the day start before any scene component did.
        var daySubscribers = Subscribers(level.Resolve<DayController>(), nameof(DayController.OnDayStart));
        Assert.IsType<PlayerUpgradeController>(daySubscribers[0]);

        // The carried inventory, the bank and the icons listen to the player before the scene's components.
        var spawner = (PlayerSpawner)level.Resolve<IPlayerSpawnService>();
        var listeners = Subscribers(spawner, nameof(PlayerSpawner.OnUpdateStatePlayer));
        Assert.IsType<PlayerResources>(listeners[0]);
        Assert.IsType<ResourceService>(listeners[1]);
        Assert.IsType<ResourceServiceUI>(listeners[2]);

        // The window manager hid every window before the bank showed the counters.
        var counters = Find<WindowResources>()!;
        Assert.True(counters.GameObject.ActiveSelf);
        Assert.Equal("0", counters.woodCount!.Value);
        Session.Quit();
    }
}
