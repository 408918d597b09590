using Game.Scripts.BattleMode;

namespace Game.Content.Scenes;

/// <summary>The level's battle flow.</summary>
public static class LevelBattle
{
    public static BattleParts Build(LevelBuild level)
    {
        var controller = level.Root("BattleMode").AddComponent<BattleModeController>();
        var installer = level.AddInstaller<BattleInstaller>();
        installer._battleModeController = controller;
        return new BattleParts(controller, installer);
    }
}
