namespace Engine.Objects;

/// <summary>Base of everything that lives in a scene and can be destroyed: scene objects and components.</summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextInstanceId);

    /// <summary>A number unique to this object within the process.</summary>
    public int InstanceId { get; }

    /// <summary>True from the moment destruction was asked for; the object reads as absent from then on.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The one existence test: false for null and for destroyed objects.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object or a component at the end of the frame; it reads as absent at once.</summary>
    public static void Destroy(EngineObject? obj)
    {
        switch (obj)
        {
            case null: return;
            case GameObject go: go.RequestDestroy(); break;
            case Component c: c.RequestDestroy(); break;
        }
    }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference names a live object (not null, not destroyed).</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => EngineObject.Exists(obj);
}
