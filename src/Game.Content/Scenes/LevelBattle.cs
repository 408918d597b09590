using Engine.Resources;
using Game.Content.Templates.Enemies;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem.Cameras;

namespace Game.Content.Scenes;

/// <summary>
/// The level's battle flow: battle mode with the player's raft and the level's enemy sets (named after its scene),
/// and the framing that keeps both crews in view on the player and focus cameras.
/// </summary>
public static class LevelBattle
{
    public static BattleParts Build(LevelBuild level, RaftParts raft, CameraParts cameras)
    {
        var controller = level.Root("BattleMode").AddComponent<BattleModeController>();
        controller._playerRaft = raft.Layout;
        // A missing asset leaves the sets empty: battle mode says so when it starts and keeps the fight button hidden.
        var sets = AssetDatabase.Current.Load<EnemySets>(level.Style.SceneName);
        sets?.Resolve(EnemyTemplates.Instance);
        controller._enemySets = sets;
        var framing = controller.GameObject.AddComponent<BattleFraming>();
        framing.Battle = controller;
        framing.Cameras = cameras.Cameras.Cameras.Where(c => c is PlayerVirtualCamera or FocusVirtualCamera).ToArray();
        var installer = level.AddInstaller<BattleInstaller>();
        installer._battleModeController = controller;
        return new BattleParts(controller, installer);
    }
}
