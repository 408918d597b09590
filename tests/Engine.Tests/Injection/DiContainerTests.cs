/*
 * Checks the container's rules for binding, resolving, eager starting, method injection and
 * disposal. The fakes write their construction, start and disposal into one journal, so most tests
 * bind a small graph, trigger one operation and compare the entries, whose order is the point.
 * Dependencies run Galley to Stores to Crew to Dock, and a missing link shows up in the error
 * message. The engine world supplies the log and lets tests create components.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tests.Injection;

public sealed class DiContainerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Journal _journal = new();
    private readonly DiContainer _container = new();

    /// <summary>
    /// Tests that use this container rely on the journal being bound already; binding another one
    /// is itself a refused case below.
    /// </summary>
    public DiContainerTests() => _container.BindInstance(_journal);

    private MemoryLogSink _log => _world.Logs;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The last two columns are a type that must resolve and one that must not. In the first row
    /// the cast makes the static type Boat, yet the instance must be found under Dinghy.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, Type, Type> ContractCases => new()
    {
        { "an instance without contracts, under its run-time class", c => c.BindInstance((Boat)new Dinghy()), typeof(Dinghy), typeof(Boat) },
        { "an instance with contracts, under those only", c => c.BindInstance(new Net(), typeof(ICatch)), typeof(ICatch), typeof(Net) },
        { "an instance by type argument, under that type only", c => c.BindInstance<ICatch>(new Net()), typeof(ICatch), typeof(Net) },
        { "a singleton without contracts, under its class", c => c.BindSingleton<Net>(), typeof(Net), typeof(ICatch) },
        { "a singleton with contracts, under those only", c => c.BindSingleton<Net>(typeof(ICatch)), typeof(ICatch), typeof(Net) },
        { "a derived class under itself, not under its base", c => c.BindSingleton<Dinghy>(), typeof(Dinghy), typeof(Boat) },
    };

    [Theory]
    [MemberData(nameof(ContractCases))]
    public void A_binding_is_found_under_exactly_its_contracts(string binding, Action<DiContainer> bind, Type found, Type notFound)
    {
        bind(_container);

        Assert.True(_container.TryResolve(found, out var value), binding);
        Assert.IsAssignableFrom(found, value);
        Assert.False(_container.TryResolve(notFound, out _), binding);
    }

    /// <summary>
    /// Dock is made by hand here, while Crew and Stores are built by the container. Counting "new
    /// Stores" catches a second construction that comparing the two references alone could miss.
    /// </summary>
    [Fact]
    public void A_singleton_under_two_contracts_is_one_object_made_once()
    {
        _container.BindInstance(new Dock(_journal)).BindSingleton<Crew>().BindSingleton<Stores>(typeof(ICatch), typeof(IHaul));

        var asCatch = _container.Resolve<ICatch>();
        var asHaul = _container.Resolve<IHaul>();

        Assert.Same(asCatch, asHaul);
        Assert.Single(_journal.Entries, "new Stores");
    }

    /// <summary>
    /// Registration runs opposite to need, so the order can only come from the constructors. Galley
    /// asks for IHaul first, which pulls in Stores, Crew and Dock; its own Crew parameter then
    /// finds the one already made.
    /// </summary>
    [Fact]
    public void Singletons_are_completed_depth_first_in_dependency_order()
    {
        _container.BindSingleton<Galley>().BindSingleton<Stores>(typeof(IHaul)).BindSingleton<Crew>().BindSingleton<Dock>();

        _container.Resolve<Galley>();

        Assert.Equal(new[] { "new Dock", "new Crew", "new Stores", "new Galley" }, _journal.Entries);
    }

    [Fact]
    public void Constructor_parameters_come_from_the_parent_when_the_child_lacks_them()
    {
        var parent = new DiContainer().BindInstance(_journal).BindSingleton<Dock>();
        var child = new DiContainer(parent).BindSingleton<Crew>();

        var crew = child.Resolve<Crew>();

        Assert.Same(parent.Resolve<Dock>(), crew.Dock);
    }

    /// <summary>
    /// Dock is bound in the child only, so the parent's Crew cannot be built even though the child
    /// asks for it. Otherwise a parent singleton would hold an object that belongs to a
    /// shorter-lived child.
    /// </summary>
    [Fact]
    public void A_parent_singleton_resolves_its_parameters_where_it_is_bound_not_in_the_asking_child()
    {
        var parent = new DiContainer().BindInstance(_journal).BindSingleton<Crew>();
        var child = new DiContainer(parent).BindSingleton<Dock>();

        var error = Assert.Throws<InjectionException>(() => child.Resolve<Crew>());

        Assert.Contains("Cannot resolve Dock while building Crew", error.Message);
    }

    /// <summary>
    /// Binding Stores before Crew, and without Dock, raises nothing. The message lists the class
    /// being built first, then what asked for it.
    /// </summary>
    [Fact]
    public void A_missing_binding_fails_only_when_resolved_naming_the_contract_and_what_needed_it()
    {
        _container.BindSingleton<Stores>().BindSingleton<Crew>();

        var error = Assert.Throws<InjectionException>(() => _container.Resolve<Stores>());

        Assert.StartsWith("Cannot resolve Dock while building Crew <- Stores", error.Message);
        Assert.Contains("Cannot resolve Boat", Assert.Throws<InjectionException>(() => _container.Resolve<Boat>()).Message);
    }

    /// <summary>
    /// The chain in the message starts at the requested class and ends where it comes round again.
    /// Unbounded recursion would overflow the stack and take the test process down.
    /// </summary>
    [Fact]
    public void A_cyclic_dependency_is_reported_not_overflowed()
    {
        _container.BindSingleton<Hen>().BindSingleton<Egg>();

        var error = Assert.Throws<InjectionException>(() => _container.Resolve<Hen>());

        Assert.Equal("Cyclic dependency: Hen -> Egg -> Hen.", error.Message);
    }

    /// <summary>
    /// Journal and Dock are both bound, so any of the three constructors could be satisfied; Blades
    /// tells which one ran.
    /// </summary>
    [Fact]
    public void The_public_constructor_with_the_most_parameters_is_used()
    {
        _container.BindSingleton<Dock>().BindSingleton<Oar>();

        Assert.Equal(2, _container.Resolve<Oar>().Blades);
    }

    /// <summary>
    /// These must fail at the bind call, without any resolve. The last row works because the test
    /// class has already bound a journal.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>> BadBindings => new()
    {
        { "an instance under a contract it is not", c => c.BindInstance(new Net(), typeof(IHaul)) },
        { "a singleton under a contract it does not implement", c => c.BindSingleton<Net>(typeof(IHaul)) },
        { "an interface as a singleton", c => c.BindSingleton(typeof(ICatch)) },
        { "a second binding of one contract", c => c.BindInstance(new Journal()) },
    };

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void A_binding_that_can_never_work_is_refused_when_made(string binding, Action<DiContainer> bind) =>
        Assert.True(Record.Exception(() => bind(_container)) is InjectionException, binding);

    /// <summary>
    /// Bell starts before Lookout is even built, so bindings are made and started one at a time.
    /// Lookout's dependencies are built on demand although they are registered after it. Two
    /// bindings share IStartable here, which the container accepts, unlike a second journal.
    /// </summary>
    [Fact]
    public void Eager_start_starts_the_startable_bindings_in_registration_order()
    {
        _container
            .BindSingleton<Bell>(typeof(IStartable))
            .BindSingleton<Lookout>(typeof(IStartable))
            .BindSingleton<Galley>().BindSingleton<Stores>(typeof(IHaul)).BindSingleton<Crew>().BindSingleton<Dock>();

        _container.StartEagerBindings();

        Assert.Equal(new[] { "start Bell", "new Dock", "new Crew", "new Stores", "new Galley", "new Lookout", "start Lookout" }, _journal.Entries);
        Assert.False(_container.TryResolve<Lookout>(out _));
    }

    /// <summary>
    /// Bell writes only when started, so an empty journal after resolving it proves that Start was
    /// not called.
    /// </summary>
    [Fact]
    public void A_startable_class_bound_under_its_own_class_only_is_never_started()
    {
        _container.BindSingleton<Bell>();

        _container.StartEagerBindings();
        _container.Resolve<Bell>();

        Assert.Empty(_journal.Entries);
    }

    /// <summary>
    /// Init runs at the base level, before Captain's own Construct, but virtual dispatch reaches
    /// the override. The two Construct methods take different parameters, so neither replaces the
    /// other and both run.
    /// </summary>
    [Fact]
    public void Inject_calls_base_class_methods_first_and_an_overridden_one_once()
    {
        _container.BindSingleton<Dock>().BindSingleton<Crew>();
        var captain = new Captain();

        _container.Inject(captain);

        Assert.Equal(new[] { "Sailor.Construct", "Captain.Init", "Captain.Construct" }, captain.Calls);
    }

    /// <summary>
    /// The container did not create the Sailor, yet the message names it as the thing being built.
    /// </summary>
    [Fact]
    public void A_failing_injection_names_the_missing_contract_and_the_target()
    {
        var error = Assert.Throws<InjectionException>(() => _container.Inject(new Sailor()));

        Assert.StartsWith("Cannot resolve Dock while building Sailor", error.Message);
    }

    /// <summary>
    /// Stores is made after the chart is bound, so it goes first. Both have two contracts but are
    /// disposed once. Galley is never resolved, so there is nothing to dispose, and the lantern is
    /// left alone because it is a scene component.
    /// </summary>
    [Fact]
    public void Dispose_disposes_made_singletons_and_disposable_instances_newest_first_and_each_once()
    {
        var lantern = new GameObject("Lamp").AddComponent<Lantern>();
        var chart = new Chart(_journal, "chart");
        _container
            .BindInstance(chart, typeof(Chart), typeof(IDisposable))
            .BindInstance(lantern)
            .BindSingleton<Dock>().BindSingleton<Crew>()
            .BindSingleton<Stores>(typeof(ICatch), typeof(IHaul))
            .BindSingleton<Galley>();
        _container.Resolve<ICatch>();
        _container.Resolve<IHaul>();
        _journal.Entries.Clear();

        _container.Dispose();

        Assert.Equal(new[] { "dispose Stores", "dispose chart" }, _journal.Entries);
        Assert.False(lantern.Disposed);
    }

    /// <summary>
    /// Going newest first, the throwing Leak sits between the two charts, so "dispose first" proves
    /// the loop went on. That chart is bound under its class only, so disposal does not depend on
    /// an IDisposable contract.
    /// </summary>
    [Fact]
    public void A_failing_disposal_is_logged_and_the_rest_still_go()
    {
        _container.BindInstance(new Chart(_journal, "first")).BindInstance(new Leak()).BindInstance(new Chart(_journal, "last"), typeof(IDisposable));

        _container.Dispose();

        Assert.Equal(new[] { "dispose last", "dispose first" }, _journal.Entries);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("leak on disposal"));
    }

    /// <summary>
    /// The journal is bound, so only the disposal can make this fail.
    /// </summary>
    [Fact]
    public void A_disposed_container_refuses_resolutions()
    {
        _container.Dispose();

        var error = Assert.Throws<InjectionException>(() => _container.Resolve<Journal>());

        Assert.Contains("disposed", error.Message);
    }

    /// <summary>
    /// Two Stores exist: the child's hand-made instance and the parent's singleton. The single
    /// "dispose Stores" belongs to the child's. Galley goes before it, being made later, and the
    /// parent's Crew, built on the child's request, stays with the parent.
    /// </summary>
    [Fact]
    public void A_child_leaves_the_singletons_it_caused_in_its_parent_alive()
    {
        var parent = new DiContainer().BindInstance(_journal).BindSingleton<Dock>().BindSingleton<Crew>().BindSingleton<Stores>();
        var child = new DiContainer(parent).BindSingleton<Galley>().BindInstance<IHaul>(new Stores(new Crew(new Dock(_journal), _journal), _journal));
        child.Resolve<Galley>();
        parent.Resolve<Stores>();
        _journal.Entries.Clear();

        child.Dispose();

        Assert.Equal(new[] { "dispose Galley", "dispose Stores" }, _journal.Entries);
        Assert.Same(parent.Resolve<Crew>(), parent.Resolve<Crew>());
    }
}
