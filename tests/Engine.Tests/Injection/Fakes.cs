/*
 * Supplies small classes for the injection tests to bind, resolve, inject and dispose. Many of
 * them take the shared journal and write a line when built, started or disposed, so a test can
 * read the order of events from one list. Others exist for their shape alone: several
 * constructors, a cycle, a class hierarchy or a throwing disposal.
 */
using Engine.Injection;
using Engine.Objects;

namespace Engine.Tests.Injection;

/// <summary>Bound as an instance; the fakes write what happens to them into it, in order.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Write(string entry) => Entries.Add(entry);
}

public interface ICatch { }
public interface IHaul { }

public sealed class Net : ICatch { }

public class Boat { }
public sealed class Dinghy : Boat { }

public sealed class Dock
{
    public Dock(Journal journal) => journal.Write("new Dock");
}

public sealed class Crew
{
    public Crew(Dock dock, Journal journal)
    {
        Dock = dock;
        journal.Write("new Crew");
    }

    /// <summary>
    /// Exposed so a test can check which container's Dock was passed in.
    /// </summary>
    public Dock Dock { get; }
}

public sealed class Stores : ICatch, IHaul, IDisposable
{
    private readonly Journal _journal;

    public Stores(Crew crew, Journal journal)
    {
        _journal = journal;
        journal.Write("new Stores");
    }

    public void Dispose() => _journal.Write("dispose Stores");
}

public sealed class Galley : IDisposable
{
    private readonly Journal _journal;

    /// <summary>
    /// Crew is reached twice, directly and through Stores when that is bound as IHaul, so a
    /// container that failed to share singletons would log "new Crew" twice.
    /// </summary>
    public Galley(IHaul haul, Crew crew, Journal journal)
    {
        _journal = journal;
        journal.Write("new Galley");
    }

    public void Dispose() => _journal.Write("dispose Galley");
}

/// <summary>Started eagerly when bound under IStartable.</summary>
public sealed class Lookout : IStartable
{
    private readonly Journal _journal;

    public Lookout(Galley galley, Journal journal)
    {
        _journal = journal;
        journal.Write("new Lookout");
    }

    public void Start() => _journal.Write("start Lookout");
}

public sealed class Bell : IStartable
{
    private readonly Journal _journal;

    /// <summary>
    /// Writes nothing on construction, unlike Lookout, so its entries come from Start alone.
    /// </summary>
    public Bell(Journal journal) => _journal = journal;

    public void Start() => _journal.Write("start Bell");
}

public sealed class Chart : IDisposable
{
    private readonly Journal _journal;
    private readonly string _name;

    /// <summary>
    /// The name tells several charts apart in the journal.
    /// </summary>
    public Chart(Journal journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    public void Dispose() => _journal.Write("dispose " + _name);
}

public sealed class Leak : IDisposable
{
    /// <summary>
    /// The disposal test searches the log for this text, so the two must change together.
    /// </summary>
    public void Dispose() => throw new InvalidOperationException("leak on disposal");
}

/// <summary>
/// Blades equals the parameter count of the constructor that ran.
/// </summary>
public sealed class Oar
{
    public Oar() => Blades = 0;

    public Oar(Journal journal) => Blades = 1;

    public Oar(Journal journal, Dock dock) => Blades = 2;

    public int Blades { get; }
}

/// <summary>
/// Hen and Egg need each other, so neither can be completed first.
/// </summary>
public sealed class Hen { public Hen(Egg egg) { } }
public sealed class Egg { public Egg(Hen hen) { } }

/// <summary>Injection methods at two levels of a class hierarchy, one of them overridden.</summary>
public class Sailor
{
    public List<string> Calls { get; } = new();

    [Inject]
    public void Construct(Journal journal) => Calls.Add("Sailor.Construct");

    [Inject]
    public virtual void Init(Dock dock) => Calls.Add("Sailor.Init");
}

public sealed class Captain : Sailor
{
    /// <summary>
    /// Private, so injection has to look beyond public methods. It takes a Crew where the base
    /// takes a Journal, which makes it an overload and not an override.
    /// </summary>
    [Inject]
    private void Construct(Crew crew) => Calls.Add("Captain.Construct");

    /// <summary>
    /// Carries no attribute of its own; the one on the base declaration is what marks it for
    /// injection.
    /// </summary>
    public override void Init(Dock dock) => Calls.Add("Captain.Init");
}

/// <summary>A scene component that notes when it is injected and when it awakes.</summary>
public sealed class Deckhand : Component
{
    private Journal? _journal;

    [Inject]
    public void Construct(Journal journal, Crew crew)
    {
        _journal = journal;
        journal.Write("inject " + Name);
    }

    /// <summary>
    /// Writes nothing if the component awakes before it was injected, so a missing line reveals the
    /// wrong order.
    /// </summary>
    protected internal override void Awake() => _journal?.Write("awake " + Name);
}

/// <summary>A disposable scene component: the container never disposes it.</summary>
public sealed class Lantern : Component, IDisposable
{
    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
}

/// <summary>Installs what a test hands it.</summary>
public sealed class TestInstaller : MonoInstaller
{
    public Action<DiContainer>? Bindings { get; set; }

    /// <summary>
    /// With no bindings set, installing does nothing.
    /// </summary>
    public override void InstallBindings(DiContainer container) => Bindings?.Invoke(container);
}
