using Engine.Resources;
using Engine.Objects;
using Engine.Scenes;

namespace Game.Content.Scenes;

/// <summary>
/// A level scene, built subsystem by subsystem into the scene it is given. Each builder makes its subsystem's
/// objects and installer and returns what it made as a record; a builder that needs another subsystem's parts
/// takes that record as an argument. The order of the calls is the scene's object order (which decides the order
/// of injection, and so of subscriptions to the same event) and the order in which the subsystems install.
/// </summary>
public static class LevelScene
{
    /// <summary>The name of the upgrade table every level reads.</summary>
    public const string UpgradesConfigName = "PlayerUpgradesConfig";

    public static void Build(Scene scene, LevelStyle style)
    {
        var upgrades = AssetDatabase.Current.Load<PlayerUpgradesConfig>(UpgradesConfigName)
            ?? throw new InvalidOperationException("The upgrade table Configs/PlayerUpgradesConfig/PlayerUpgradesConfig.json is missing.");
        var level = LevelBuild.Begin(scene, style, upgrades);
        LevelEnvironment.Build(level);
        var raft = LevelRaft.Build(level);
        var cameras = LevelCameras.Build(level);
        var ui = LevelInterface.Build(level);
        LevelResources.Build(level, ui);
        // After the windows: the HUD hears the fight button before battle mode does, and the spawner hears the
        // defeat window's Continue before battle mode does.
        LevelPlayer.Build(level);
        LevelBattle.Build(level, raft, cameras);
        LevelFish.Build(level);
        if (style.SceneName == SceneNames.IntroLevel) LevelIntroTutorial.Build(level, ui, raft);
        if (style.SceneName == SceneNames.SummerLevel) LevelFirstDayTutorial.Build(level, ui, raft);
        LevelDebug.Build(level);
    }
}
