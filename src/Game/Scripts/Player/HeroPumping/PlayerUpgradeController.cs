using System.Numerics;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Saves;

namespace Game.Scripts.Player.HeroPumping;

/// <summary>
/// Keeps one level per upgrade kind, saved under "PlayerUpgrades", and turns a level into its value through the
/// upgrade table. At every day start the fish level becomes the day number.
/// </summary>
public sealed class PlayerUpgradeController : IPlayerUpgradeSettings, IPlayerUpgradeService, IDisposable
{
    private static readonly Action<EPlayerUpgradeType> NoHandler = delegate { };

    private readonly PlayerUpgradesConfig _upgradesConfig;
    private readonly GameSave _save;
    private readonly DayController _dayController;
    private readonly Dictionary<EPlayerUpgradeType, int> _upgradeLevels;

    public PlayerUpgradeController(PlayerUpgradesConfig playerUpgradesConfig, GameSave save, DayController dayController)
    {
        OnUpgrade = NoHandler;
        _save = save;
        _dayController = dayController;
        _upgradesConfig = playerUpgradesConfig;
        _upgradesConfig.InitializeDictionary();
        _upgradeLevels = _save.GetData(SaveConstants.PlayerUpgrades, DefaultLevels(), HoldsEveryKind);
        KeepWithinTable();
        _dayController.OnDayStart += ValidateDay;
    }

    public event Action<EPlayerUpgradeType>? OnUpgrade;

    public bool IsMaxLevel => _upgradeLevels[EPlayerUpgradeType.Capacity] + 1 > LastLevel;

    /// <summary>True when the kind stands at the table's last row, so that no step or purchase can raise it.</summary>
    public bool IsAtLastLevel(EPlayerUpgradeType type) => _upgradeLevels[type] + 1 > LastLevel;

    /// <summary>The number of rows in the table, which bounds single-kind upgrades.</summary>
    private int LevelCount => _upgradesConfig.LevelUpgradesPairs.Length;

    /// <summary>The highest level with a row: a step or a purchase stops there, so every value it leaves can be read.</summary>
    private int LastLevel => _upgradesConfig.LastLevel;

    public T GetValue<T>(EPlayerUpgradeType playerUpgradeType) where T : INumberBase<T>
    {
        if (playerUpgradeType is < EPlayerUpgradeType.Capacity or > EPlayerUpgradeType.WaterSpeed)
            throw new ArgumentOutOfRangeException(nameof(playerUpgradeType), playerUpgradeType, "Unknown upgrade kind.");
        var level = _upgradeLevels[playerUpgradeType];
        var values = _upgradesConfig.GetValue(level);
        if (values.IsEmpty) throw new InvalidOperationException(string.Format("UpgradeStruct is empty at level {0}", level));
        return playerUpgradeType switch
        {
            EPlayerUpgradeType.Capacity => T.CreateTruncating(values.Capacity),
            EPlayerUpgradeType.MaxDepth => T.CreateTruncating(values.MaxDepth),
            EPlayerUpgradeType.MaxHealth => T.CreateTruncating(values.MaxHealth),
            EPlayerUpgradeType.FishLevel => T.CreateTruncating(values.FishLevels),
            EPlayerUpgradeType.RaftSpeed => T.CreateTruncating(values.RaftSpeed),
            _ => T.CreateTruncating(values.WaterSpeed),
        };
    }

    public int GetLevel(EPlayerUpgradeType type) => _upgradeLevels[type];

    public void Upgrade(EPlayerUpgradeType[] upgradeTypes)
    {
        if (IsMaxLevel) return;
        foreach (var kind in upgradeTypes)
        {
            if (IsAtLastLevel(kind)) continue;
            _upgradeLevels[kind]++;
            OnUpgrade?.Invoke(kind);
        }
        Save();
    }

    public bool Upgrade(EPlayerUpgradeType type, int? value = null)
    {
        // An explicit level must stay below the row count; a step may reach it.
        if (value is { } level)
        {
            if (level + 1 > LevelCount || level > LastLevel) return false;
            _upgradeLevels[type] = level;
        }
        else
        {
            var current = _upgradeLevels[type];
            if (current + 1 > LastLevel) return false;
            _upgradeLevels[type] = current + 1;
        }
        OnUpgrade?.Invoke(type);
        Save();
        return true;
    }

    public void Dispose()
    {
        OnUpgrade = null;
        _dayController.OnDayStart -= ValidateDay;
    }

    private static Dictionary<EPlayerUpgradeType, int> DefaultLevels() => new()
    {
        [EPlayerUpgradeType.Capacity] = 1,
        [EPlayerUpgradeType.MaxDepth] = 1,
        [EPlayerUpgradeType.MaxHealth] = 1,
        [EPlayerUpgradeType.RaftSpeed] = 1,
        [EPlayerUpgradeType.WaterSpeed] = 1,
        [EPlayerUpgradeType.FishLevel] = 1,
    };

    /// <summary>A saved table of levels is usable only with every kind, no other, and levels from 0 to a million.</summary>
    private static bool HoldsEveryKind(Dictionary<EPlayerUpgradeType, int> levels)
    {
        if (levels.Count != Enum.GetValues<EPlayerUpgradeType>().Length) return false;
        foreach (var (kind, level) in levels)
            if (!Enum.IsDefined(kind) || level is < 0 or > 1_000_000) return false;
        return true;
    }

    /// <summary>
    /// A saved level the table has no row for (a save from a longer table, or edited by hand) becomes the table's
    /// nearest row, its last one for a level beyond it; the saved levels are copied aside first.
    /// </summary>
    private void KeepWithinTable()
    {
        // An empty table has no row to fall back on; the configuration checks refuse one before a level starts.
        if (LevelCount == 0) return;
        string? problem = null;
        foreach (var kind in Enum.GetValues<EPlayerUpgradeType>())
        {
            var level = _upgradeLevels[kind];
            var playable = Math.Clamp(level, _upgradesConfig.FirstLevel, LastLevel);
            if (playable == level) continue;
            problem ??= $"{kind} is at level {level}, and the upgrade table has rows for levels {_upgradesConfig.FirstLevel} to {LastLevel}";
            _upgradeLevels[kind] = playable;
        }
        if (problem is null) return;
        _save.CopyAside(SaveConstants.PlayerUpgrades, problem);
        Save();
    }

    private void ValidateDay(int id) => Upgrade(EPlayerUpgradeType.FishLevel, id);

    private void Save() => _save.SetData(SaveConstants.PlayerUpgrades, _upgradeLevels);
}
