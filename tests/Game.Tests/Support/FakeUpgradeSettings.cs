using System.Numerics;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.HeroPumping.Structs;

namespace Game.Tests.Support;

/// <summary>
/// Stands for the upgrade controller as its readers see it: one level per kind (1 for each, as on a fresh save), a
/// table with one row of values per level (levels 0 to <see cref="TableLevels"/>, all alike unless a test writes
/// one), values read from the row of the kind's level and converted by truncation, and the controller's errors: an
/// unknown kind, and a level the table has no row for (reached by upgrading past the last row). A level change is announced as the controller announces it.
/// </summary>
public sealed class FakeUpgradeSettings : IPlayerUpgradeSettings
{
    /// <summary>The highest level the table has a row for at the start.</summary>
    public const int TableLevels = 10;

    /// <summary>A row in which every kind has a plausible value.</summary>
    public static readonly SerializablePlayerUpgradesStruct DefaultRow = new()
    {
        Capacity = 10, FishLevels = 1, MaxDepth = 10f, MaxHealth = 100f, RaftSpeed = 3f, WaterSpeed = 2f,
    };

    private readonly Dictionary<int, SerializablePlayerUpgradesStruct> _rows = new();
    private readonly Dictionary<EPlayerUpgradeType, int> _levels = new();

    public FakeUpgradeSettings(SerializablePlayerUpgradesStruct? row = null)
    {
        for (var level = 0; level <= TableLevels; level++) _rows[level] = row ?? DefaultRow;
        foreach (var kind in Enum.GetValues<EPlayerUpgradeType>()) _levels[kind] = 1;
    }

    /// <summary>Over the rows of a designer table, the first row of a level winning as in the game.</summary>
    public FakeUpgradeSettings(PlayerUpgradesConfig table)
    {
        foreach (var pair in table.LevelUpgradesPairs) _rows.TryAdd(pair.Key, pair.Value);
        foreach (var kind in Enum.GetValues<EPlayerUpgradeType>()) _levels[kind] = 1;
    }

    public event Action<EPlayerUpgradeType>? OnUpgrade;

    /// <summary>How many listeners the change event has.</summary>
    public int Subscribers => OnUpgrade?.GetInvocationList().Length ?? 0;

    public T GetValue<T>(EPlayerUpgradeType playerUpgradeType) where T : INumberBase<T>
    {
        if (!_levels.TryGetValue(playerUpgradeType, out var level))
            throw new ArgumentOutOfRangeException(nameof(playerUpgradeType), playerUpgradeType, "Unknown upgrade kind.");
        var values = _rows.GetValueOrDefault(level);
        if (values.IsEmpty) throw new InvalidOperationException(string.Format("UpgradeStruct is empty at level {0}", level));
        return T.CreateTruncating(Read(values, playerUpgradeType));
    }

    public int GetLevel(EPlayerUpgradeType type) => _levels[type];

    /// <summary>
    /// Sets the kind's level without a word, as a loaded save would: a level the table has no row for becomes its
    /// nearest row, as the controller keeps a saved level within the table.
    /// </summary>
    public void SetLevel(EPlayerUpgradeType type, int level) =>
        _levels[type] = _rows.Count == 0 ? level : Math.Clamp(level, _rows.Keys.Min(), _rows.Keys.Max());

    /// <summary>Moves the kind to <paramref name="level"/> (one up when null) and announces it, as a purchase does.</summary>
    public void Upgrade(EPlayerUpgradeType type, int? level = null)
    {
        _levels[type] = level ?? _levels[type] + 1;
        OnUpgrade?.Invoke(type);
    }

    /// <summary>Writes the kind's value into the table row of its current level; no one is told.</summary>
    public void SetValue(EPlayerUpgradeType type, float value) => WriteRow(_levels[type], type, value);

    /// <summary>Upgrades the kind one level, to a row whose value for it is <paramref name="value"/>.</summary>
    public void Raise(EPlayerUpgradeType type, float value)
    {
        WriteRow(_levels[type] + 1, type, value);
        Upgrade(type);
    }

    private void WriteRow(int level, EPlayerUpgradeType type, float value)
    {
        var row = _rows.TryGetValue(level, out var known) ? known : _rows.GetValueOrDefault(_levels[type]);
        _rows[level] = type switch
        {
            EPlayerUpgradeType.Capacity => row with { Capacity = (int)value },
            EPlayerUpgradeType.MaxDepth => row with { MaxDepth = value },
            EPlayerUpgradeType.MaxHealth => row with { MaxHealth = value },
            EPlayerUpgradeType.FishLevel => row with { FishLevels = (int)value },
            EPlayerUpgradeType.RaftSpeed => row with { RaftSpeed = value },
            _ => row with { WaterSpeed = value },
        };
    }

    private static float Read(SerializablePlayerUpgradesStruct values, EPlayerUpgradeType type) => type switch
    {
        EPlayerUpgradeType.Capacity => values.Capacity,
        EPlayerUpgradeType.MaxDepth => values.MaxDepth,
        EPlayerUpgradeType.MaxHealth => values.MaxHealth,
        EPlayerUpgradeType.FishLevel => values.FishLevels,
        EPlayerUpgradeType.RaftSpeed => values.RaftSpeed,
        _ => values.WaterSpeed,
    };
}
