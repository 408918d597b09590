using Engine.Objects;

namespace Engine.Tests.Tasks;

/// <summary>A component that does nothing by itself; tests run routines on it.</summary>
public sealed class Host : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
}
