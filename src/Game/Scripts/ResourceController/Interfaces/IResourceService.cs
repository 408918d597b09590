using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.ResourceController.Interfaces;

/// <summary>The bank: every gain and every payment of the game goes through it.</summary>
public interface IResourceService
{
    /// <summary>Raised for every amount taken in, with where it went.</summary>
    event Action<EResourceType, int, TypeAddResource>? OnEventAddResource;

    /// <summary>The banked amount of the kind; 0 when the bank has no entry for it.</summary>
    int GetValue(EResourceType type);

    /// <summary>
    /// Takes <paramref name="value"/> units in; <paramref name="count"/> receives how many were taken and the
    /// result is true when all were. <paramref name="check"/> marks a pickup by the player: only then can wood be
    /// carried instead of banked.
    /// </summary>
    bool Add(EResourceType type, int value, out int count, bool check);

    /// <summary>All or nothing: lowers the bank by <paramref name="value"/> and saves, or changes nothing and returns false.</summary>
    bool TryRemove(EResourceType type, int value);

    /// <summary>True when the bank holds at least <paramref name="value"/> of the kind.</summary>
    bool HaveCount(EResourceType type, int value);

    /// <summary>Writes the bank into the save hub and the counters window.</summary>
    void Save();
}
