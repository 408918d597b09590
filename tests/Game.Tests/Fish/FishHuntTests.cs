/*
 * Tests a hunting fish from chase to bite and back to hovering. A normal fish from FishWorld is
 * given an attack component and the two attack states, then sent after a dummy that records its
 * hits. The test steps frames until the chase turns into the attack, then raises the bite and end
 * events by hand instead of playing an animation.
 */
using System.Numerics;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.FishStates.Passive;

namespace Game.Tests.Fish;

public class FishHuntTests : IDisposable
{
    private readonly FishWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_hunting_fish_chases_its_prey_into_reach_bites_once_per_attack_and_hovers_when_the_attack_ends()
    {
        var record = FishWorld.Record(0, idle: 1000f);
        record.SpeedMoveAttack = 3f;
        record.DistanceAttack = 1f;
        record.Damage = 7f;
        var fish = _world.Fish(record, new Vector3(0f, -6f, 0f));
        var bite = new Engine.Objects.GameObject("Bite").AddComponent<Game.Scripts.Player.WeaponController.AnimationAttack.AnimationAttackComponent>();
        var parts = fish.ComponentsFish;
        // The parts object is replaced whole, so the existing parts are carried over and only the
        // attack components are new. A part left out here would be lost to the fish.
        fish.ComponentsFish = new FishComponents
        {
            PathAgent = parts.PathAgent, EventTarget = parts.EventTarget, Animator = parts.Animator, Renderers = parts.Renderers,
            Rb = parts.Rb, Bar = parts.Bar, MoveToTarget = parts.MoveToTarget, AttackComponents = [bite],
        };
        var machine = fish.StateMachine!;
        machine.AddState(new Game.Scripts.NPC.Fish.FishStates.Active.FishMoveAttackState(machine, fish));
        machine.AddState(new Game.Scripts.NPC.Fish.FishStates.Active.FishAttack(machine, fish));
        var prey = new Engine.Objects.GameObject("Prey").AddComponent<Weapons.TargetDummy>();
        prey.Where = LocationSpace.Water;
        prey.Transform.Position = new Vector3(3f, -6f, 0f);

        // The chase needs its prey before it is entered.
        machine.GetState<Game.Scripts.NPC.Fish.FishStates.Active.FishMoveAttackState>()!.SetTargetAttack(prey);
        machine.SetState<Game.Scripts.NPC.Fish.FishStates.Active.FishMoveAttackState>();
        // The fish has to cover 2 of the 3 units at speed 3, about 34 steps, so 200 is a generous
        // limit.
        var steps = 0;
        while (machine.CurrentEntityState is not Game.Scripts.NPC.Fish.FishStates.Active.FishAttack && steps++ < 200) _world.Frames();
        Assert.True(Vector3.Distance(fish.Transform.Position, prey.Transform.Position) <= 1f + 3f * 0.02f);

        // The bite between start and end lands for the record's damage of 7. The one raised after
        // the end must do nothing, so a single hit is expected.
        bite.OnEventAttack();
        bite.OnEndAttack();
        bite.OnEventAttack();

        Assert.Equal([7f], prey.Hits);
        Assert.IsType<FishIdle>(machine.CurrentEntityState);
    }
}
