/*
 * An in-memory IResourceService that lets tests run purchases without a real store and count the
 * Save calls.
 */
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace Game.Tests.Debug;

/// <summary>A bank a test fills by hand: it keeps amounts per kind and nothing else.</summary>
internal sealed class FakeBank : IResourceService
{
    public Dictionary<EResourceType, int> Amounts { get; } = new();

    public int Saves { get; private set; }

    public event Action<EResourceType, int, TypeAddResource>? OnEventAddResource;

    public int GetValue(EResourceType type) => Amounts.GetValueOrDefault(type);

    /// <summary>
    /// Accepts whatever it is given, ignoring check, and updates the amount before raising the
    /// event so that handlers read the new total.
    /// </summary>
    public bool Add(EResourceType type, int value, out int count, bool check)
    {
        Amounts[type] = GetValue(type) + value;
        count = value;
        OnEventAddResource?.Invoke(type, value, TypeAddResource.Global);
        return true;
    }

    /// <summary>
    /// A refusal leaves the amount untouched, and a removal raises no event.
    /// </summary>
    public bool TryRemove(EResourceType type, int value)
    {
        if (GetValue(type) < value) return false;
        Amounts[type] = GetValue(type) - value;
        return true;
    }

    public bool HaveCount(EResourceType type, int value) => GetValue(type) >= value;

    public void Save() => Saves++;
}
