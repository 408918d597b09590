/*
 * Checks that EntityCollision passes engine contacts on as events. ContactDispatch delivers the
 * contacts directly, so no physics step runs, and the three handlers write into one list that
 * shows order and count together.
 */
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Player.Collision;
using Game.Tests.Support;

namespace Game.Tests.Player;

public sealed class EntityCollisionTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Trigger_enter_and_exit_and_solid_contacts_are_relayed_as_events()
    {
        var relay = new GameObject("Player").AddComponent<EntityCollision>();
        var other = LoopWorld.ColliderOnLayer(8, "Tile");
        var heard = new List<string>();
        relay.OnEventTriggerEnter += c => heard.Add($"enter {c.Name}");
        relay.OnEventTriggerExit += c => heard.Add($"exit {c.Name}");
        relay.OnCollision += c => heard.Add($"hit {c.GameObject.Name}");

        ContactDispatch.TriggerEnter(relay.GameObject, other);
        // Stay has no event of its own; if it were relayed as an enter, the list would hold a
        // fourth entry.
        ContactDispatch.TriggerStay(relay.GameObject, other);
        ContactDispatch.TriggerExit(relay.GameObject, other);
        ContactDispatch.CollisionEnter(relay.GameObject, new Collision(other, default, default));

        Assert.Equal(new[] { "enter Tile", "exit Tile", "hit Tile" }, heard);
    }
}
