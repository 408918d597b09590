/*
 * Tests the two components that turn trigger contacts into events, and the different ways they
 * filter by layer. CollisionEvent accepts an object whose layer is among the bits of its mask,
 * while GeneralTrigger wants the mask to equal that one layer's bit. Contacts are sent straight
 * through ContactDispatch, so no physics step runs and the order of calls is exact. The remaining
 * tests cover the radius of the sphere that CollisionEvent controls.
 */
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Triggers;
using Game.Tests.Support;

namespace Game.Tests.Triggers;

public sealed class TriggerRelayTests : IDisposable
{
    /// <summary>
    /// These are layer numbers, not masks. A mask is made by shifting, so Raft gives 256, Player
    /// 512 and both together 768.
    /// </summary>
    private const int Raft = 8;
    private const int Player = 9;
    private const int Fish = 10;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one gets its own world and
    /// disposes of it afterwards. The world exists before any test creates an object.
    /// </summary>
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(Raft, true)]
    [InlineData(Player, true)]
    [InlineData(Fish, false)]
    public void CollisionEvent_passes_an_object_on_any_layer_of_its_mask(int layer, bool passes)
    {
        var relay = Relay((1 << Raft) | (1 << Player));
        var heard = new List<string>();
        relay.OnTriggerEnterEvent += _ => heard.Add("enter");
        relay.OnTriggerStayEvent += _ => heard.Add("stay");
        relay.OnTriggerExitEvent += _ => heard.Add("exit");
        var other = LoopWorld.ColliderOnLayer(layer);

        ContactDispatch.TriggerEnter(relay.GameObject, other);
        ContactDispatch.TriggerStay(relay.GameObject, other);
        ContactDispatch.TriggerExit(relay.GameObject, other);

        Assert.Equal(passes ? new[] { "enter", "stay", "exit" } : Array.Empty<string>(), heard);
    }

    [Fact]
    public void CollisionEvent_reports_a_stay_once_per_report_for_each_passing_object()
    {
        var relay = Relay(1 << Player);
        var stays = new List<string>();
        relay.OnTriggerStayEvent += c => stays.Add(c.Name);
        var swimmer = LoopWorld.ColliderOnLayer(Player, "Swimmer");
        var diver = LoopWorld.ColliderOnLayer(Player, "Diver");

        // Three rounds with two objects must give six entries in call order, so nothing is merged
        // or remembered between reports.
        for (var step = 0; step < 3; step++)
        {
            ContactDispatch.TriggerStay(relay.GameObject, swimmer);
            ContactDispatch.TriggerStay(relay.GameObject, diver);
        }

        Assert.Equal(new[] { "Swimmer", "Diver", "Swimmer", "Diver", "Swimmer", "Diver" }, stays);
    }

    /// <summary>
    /// With mask 768 neither layer passes, because 256 and 512 each differ from the whole. In the
    /// last row, layer 0 has the bit 1, which an empty mask does not equal.
    /// </summary>
    [Theory]
    [InlineData((1 << Raft) | (1 << Player), Raft, false)]
    [InlineData((1 << Raft) | (1 << Player), Player, false)]
    [InlineData(1 << Player, Player, true)]
    [InlineData(1 << Player, Raft, false)]
    [InlineData(0, 0, false)]
    public void GeneralTrigger_passes_only_when_its_mask_is_exactly_the_objects_layer(int mask, int layer, bool passes)
    {
        var trigger = new GameObject("Gate").AddComponent<GeneralTrigger>();
        trigger.LayerMask = mask;
        var heard = new List<string>();
        trigger.EnterTriggerAction += () => heard.Add("enter");
        trigger.ExitTriggerAction += () => heard.Add("exit");
        var other = LoopWorld.ColliderOnLayer(layer);

        ContactDispatch.TriggerEnter(trigger.GameObject, other);
        // A stay is sent as well, but the expected list has no entry for it: staying inside must
        // not raise enter again.
        ContactDispatch.TriggerStay(trigger.GameObject, other);
        ContactDispatch.TriggerExit(trigger.GameObject, other);

        Assert.Equal(passes ? new[] { "enter", "exit" } : Array.Empty<string>(), heard);
    }

    /// <summary>
    /// Negative values become 0, and infinity is brought down to the largest finite float, so the
    /// radius stays finite for these inputs.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(4.5f, 4.5f)]
    [InlineData(float.PositiveInfinity, float.MaxValue)]
    public void SetRadius_clamps_the_sphere_radius_to_zero_and_up(float asked, float expected)
    {
        var relay = Relay(1 << Player);

        relay.SetRadius(asked);

        Assert.Equal(expected, relay.Collider!.Radius);
    }

    [Fact]
    public void SetRadius_without_a_sphere_says_so()
    {
        // No sphere is added or assigned here. The error has to carry the object's name, so that
        // the faulty one can be found in a scene.
        var relay = new GameObject("Aim").AddComponent<CollisionEvent>();

        var error = Assert.Throws<InvalidOperationException>(() => relay.SetRadius(2f));
        Assert.Contains("Aim", error.Message);
    }

    private static CollisionEvent Relay(int mask)
    {
        var go = new GameObject("Aim");
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        var relay = go.AddComponent<CollisionEvent>();
        relay.LayerMask = mask;
        // SetRadius works on this reference, so the sphere must be assigned as well as added.
        relay.Collider = sphere;
        return relay;
    }
}
