/*
 * Pins down the exact order of calls and events in the entity state machine, and how an entity
 * drives it. The recording states and the handlers on the machine's two events write to one shared
 * log, so most tests act and then compare that log as a whole. States have to be added before they
 * can be switched to. The last tests hand the machine to a Creature with InitState and let the
 * frame loop or destruction make the calls.
 */
using Engine.Objects;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;
using Game.Tests.Support;

namespace Game.Tests.Player;

public sealed class EntityStateMachineTests : IDisposable
{
    private readonly LoopWorld _world = new();
    private readonly List<string> _log = new();
    private readonly EntityStateMachine _machine = new();
    private readonly Creature _entity;

    /// <summary>
    /// The handlers accept a missing state and entity because the first switch reports an exit with
    /// neither.
    /// </summary>
    public EntityStateMachineTests()
    {
        _entity = new GameObject("Fish").AddComponent<Creature>();
        _machine.OnExitState += (state, entity) => _log.Add($"OnExit({Name(state)}, {entity?.Name ?? "none"})");
        _machine.OnEnterState += (state, entity) => _log.Add($"OnEnter({Name(state)}, {entity?.Name ?? "none"})");
    }

    public void Dispose() => _world.Dispose();

    private static string Name(EntityState? state) => state?.GetType().Name ?? "none";

    [Fact]
    public void The_first_switch_reports_an_exit_of_nothing_then_enters_the_initial_state()
    {
        _machine.AddState(new Idle(_machine, _entity, _log));

        _machine.SetState<Idle>();

        Assert.Equal(new[] { "OnExit(none, none)", "Idle.Enter", "OnEnter(Idle, Fish)" }, _log);
        Assert.IsType<Idle>(_machine.CurrentEntityState);
    }

    [Fact]
    public void A_switch_exits_reports_switches_enters_and_reports_in_that_order()
    {
        var swim = new Swim(_machine, _entity, _log);
        _machine.AddState(new Idle(_machine, _entity, _log));
        _machine.AddState(swim);
        _machine.SetState<Idle>();
        _log.Clear();
        // The hook runs inside Swim.Enter and reads the machine there, which proves that the
        // current state is replaced before Enter is called.
        swim.OnEnter = () => _log.Add($"current is {Name(_machine.CurrentEntityState)}");

        _machine.SetState<Swim>();

        Assert.Equal(new[] { "Idle.Exit", "OnExit(Idle, Fish)", "Swim.Enter", "current is Swim", "OnEnter(Swim, Fish)" }, _log);
        Assert.False(_machine.GetState<Idle>()!.Active);
        Assert.True(swim.Active);
    }

    [Fact]
    public void Switching_to_the_current_class_or_an_unregistered_class_changes_nothing()
    {
        _machine.AddState(new Idle(_machine, _entity, _log));
        _machine.SetState<Idle>();
        _log.Clear();

        // Idle is already current and Swim was never added, so both calls must return without an
        // exit, an enter or an event.
        _machine.SetState<Idle>();
        _machine.SetState<Swim>();

        Assert.Empty(_log);
        Assert.IsType<Idle>(_machine.CurrentEntityState);
    }

    [Fact]
    public void A_second_state_of_a_registered_class_is_ignored()
    {
        var first = new Idle(_machine, _entity, _log);
        _machine.AddState(first);
        _machine.AddState(new Idle(_machine, _entity, _log));

        Assert.Same(first, _machine.GetState<Idle>());
    }

    [Fact]
    public void Classes_are_compared_exactly_so_a_subclass_is_neither_found_nor_current_as_its_base()
    {
        _machine.AddState(new FastSwim(_machine, _entity, _log));
        // FastSwim derives from Swim, yet a lookup by the base class finds nothing, and the switch
        // below leaves the machine without a current state.
        Assert.Null(_machine.GetState<Swim>());
        _machine.SetState<Swim>();
        Assert.Null(_machine.CurrentEntityState);

        _machine.AddState(new Swim(_machine, _entity, _log));
        _machine.SetState<FastSwim>();
        _log.Clear();
        // FastSwim is current here. A test with "is" would take Swim as current already and skip
        // the switch; comparing exact classes makes it happen.
        _machine.SetState<Swim>();

        Assert.Equal(new[] { "FastSwim.Exit", "OnExit(FastSwim, Fish)", "Swim.Enter", "OnEnter(Swim, Fish)" }, _log);
    }

    [Fact]
    public void An_enter_that_switches_again_makes_the_outer_report_name_the_newer_state_twice()
    {
        var idle = new Idle(_machine, _entity, _log);
        _machine.AddState(idle);
        _machine.AddState(new Swim(_machine, _entity, _log));
        // The inner switch runs to its end inside Idle.Enter. Only then does the outer one go on
        // and report the state that is current by that time, so Swim is named twice and Idle's
        // entry is never reported.
        idle.OnEnter = () => _machine.SetState<Swim>();

        _machine.SetState<Idle>();

        Assert.Equal(new[]
        {
            "OnExit(none, none)", "Idle.Enter",
            "Idle.Exit", "OnExit(Idle, Fish)", "Swim.Enter", "OnEnter(Swim, Fish)",
            "OnEnter(Swim, Fish)",
        }, _log);
    }

    [Fact]
    public void Disable_exits_the_current_state_silently_and_keeps_it_current()
    {
        _machine.AddState(new Idle(_machine, _entity, _log));
        _machine.SetState<Idle>();
        _log.Clear();

        // Disable calls Exit but raises no OnExitState, and CurrentEntityState still returns the
        // exited state.
        _machine.Disable();

        Assert.Equal(new[] { "Idle.Exit" }, _log);
        Assert.IsType<Idle>(_machine.CurrentEntityState);
    }

    [Fact]
    public void The_entity_drives_its_current_state_every_frame_and_every_physics_step()
    {
        _machine.AddState(new Idle(_machine, _entity, _log));
        // InitState ties the machine to the entity; from then on the entity's own frame callbacks
        // reach the current state.
        _entity.InitState(_machine);
        _machine.SetState<Idle>();
        _log.Clear();

        var steps = _world.Loop.FixedStepCount;
        _world.Frames(3);

        // Gathers loop counters and the log for the failure message, because a wrong count alone
        // would not tell whether the loop or the entity failed.
        var where = $"fixed steps {_world.Loop.FixedStepCount - steps}, fixed updating {_world.Loop.FixedUpdatingCount}, "
            + $"current loop {ReferenceEquals(Engine.Loop.FrameLoop.Current, _world.Loop)}, log [{string.Join(", ", _log)}]";
        // Updates and physics steps are counted separately, so their order within a frame does not
        // matter.
        Assert.True(_log.Count(l => l == "Idle.Update") == 3, where);
        Assert.True(_log.Count(l => l == "Idle.FixedUpdate") == 3, where);
    }

    [Fact]
    public void Destroying_the_entity_exits_its_state_once_without_events()
    {
        var idle = new Idle(_machine, _entity, _log);
        _machine.AddState(idle);
        _entity.InitState(_machine);
        _machine.SetState<Idle>();
        _world.Frames(1);
        _log.Clear();

        EngineObject.Destroy(_entity.GameObject);
        // Two frames run so that a repeated exit would show up in the log.
        _world.Frames(2);

        Assert.Equal(new[] { "Idle.Exit" }, _log);
        Assert.False(idle.Active);
        Assert.Same(idle, _machine.CurrentEntityState);
    }

    [Fact]
    public void An_entity_without_a_machine_runs_and_dies_quietly()
    {
        // InitState is never called on this entity, so its frame callbacks and its destruction
        // have to cope with a null machine.
        var lonely = new GameObject("Tile").AddComponent<Creature>();

        _world.Frames(2);
        EngineObject.Destroy(lonely.GameObject);
        _world.Frames(1);

        Assert.Null(lonely.StateMachine);
        Assert.False(lonely.GameObject.Exists());
    }

    private sealed class Creature : Entity
    {
    }

    /// <summary>
    /// Logs each callback under the runtime class name, so the derived states need no code of their
    /// own.
    /// </summary>
    private class Recording : EntityState
    {
        private readonly List<string> _log;

        protected Recording(EntityStateMachine machine, Entity entity, List<string> log) : base(machine, entity) => _log = log;

        /// <summary>
        /// Runs last in Enter, after the base call and the log entry, so whatever it triggers
        /// appears after "Enter" in the log.
        /// </summary>
        public Action? OnEnter { get; set; }

        /// <summary>
        /// Makes the inherited isActive flag readable from the tests.
        /// </summary>
        public bool Active => isActive;

        public override void Enter()
        {
            base.Enter();
            _log.Add($"{GetType().Name}.Enter");
            OnEnter?.Invoke();
        }

        public override void Exit()
        {
            base.Exit();
            _log.Add($"{GetType().Name}.Exit");
        }

        public override void Update() => _log.Add($"{GetType().Name}.Update");

        public override void FixedUpdate() => _log.Add($"{GetType().Name}.FixedUpdate");
    }

    private sealed class Idle(EntityStateMachine machine, Entity entity, List<string> log) : Recording(machine, entity, log);

    /// <summary>
    /// Left unsealed so that FastSwim can derive from it for the exact-class test.
    /// </summary>
    private class Swim(EntityStateMachine machine, Entity entity, List<string> log) : Recording(machine, entity, log);

    private sealed class FastSwim(EntityStateMachine machine, Entity entity, List<string> log) : Swim(machine, entity, log);
}
