namespace Engine.Injection;

/// <summary>One registration of a container: an instance, or a class made once on first resolution.</summary>
internal sealed class Binding
{
    private Binding(Type[] contracts, Type? implementation, object? instance)
    {
        Contracts = contracts;
        Implementation = implementation;
        Instance = instance;
    }

    public Type[] Contracts { get; }

    /// <summary>The class a singleton binding makes; null for an instance binding.</summary>
    public Type? Implementation { get; }

    /// <summary>The bound object, or the singleton once made.</summary>
    public object? Instance { get; set; }

    /// <summary>True while the singleton's constructor arguments are being resolved.</summary>
    public bool Constructing { get; set; }

    public Type ShownType => Implementation ?? Instance!.GetType();

    public static Binding ForInstance(object instance, Type[] contracts) => new(contracts, null, instance);

    public static Binding ForSingleton(Type implementation, Type[] contracts) => new(contracts, implementation, null);
}
