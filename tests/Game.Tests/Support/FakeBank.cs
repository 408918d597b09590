using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace Game.Tests.Support;

/// <summary>A bank a test fills by hand: it keeps amounts per kind and notes every unit removed and every save.</summary>
public sealed class FakeBank : IResourceService
{
    public event Action<EResourceType, int, TypeAddResource>? OnEventAddResource;

    public Dictionary<EResourceType, int> Amounts { get; } = new();

    /// <summary>Called at every successful removal, before it returns.</summary>
    public Action? OnRemoved { get; set; }

    public int Removed { get; private set; }

    public int Saves { get; private set; }

    public int Wood
    {
        get => GetValue(EResourceType.Wood);
        set => Amounts[EResourceType.Wood] = value;
    }

    public int GetValue(EResourceType type) => Amounts.GetValueOrDefault(type);

    public bool Add(EResourceType type, int value, out int count, bool check)
    {
        Amounts[type] = GetValue(type) + value;
        count = value;
        OnEventAddResource?.Invoke(type, value, TypeAddResource.Global);
        return true;
    }

    public bool TryRemove(EResourceType type, int value)
    {
        if (GetValue(type) < value) return false;
        Amounts[type] -= value;
        Removed += value;
        OnRemoved?.Invoke();
        return true;
    }

    public bool HaveCount(EResourceType type, int value) => GetValue(type) >= value;

    public void Save() => Saves++;
}
