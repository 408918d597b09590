using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Structs;
using Game.Scripts.Saves;

namespace RaftGame.Bench;

/// <summary>The game's upgrade controller over a small table in which every level has the same values.</summary>
internal static class BenchUpgrades
{
    public static PlayerUpgradeController Create(GameSave hub, DayController days, int capacity = 1000, int levels = 2)
    {
        var row = new SerializablePlayerUpgradesStruct { Capacity = capacity, FishLevels = 1, MaxDepth = 10f, MaxHealth = 100f, RaftSpeed = 3f, WaterSpeed = 2f };
        var table = new PlayerUpgradesConfig
        {
            LevelUpgradesPairs = Enumerable.Range(0, levels + 1).Select(level => new SerializablePair<int, SerializablePlayerUpgradesStruct>(level, row)).ToArray(),
        };
        return new PlayerUpgradeController(table, hub, days);
    }
}
