using Engine.App;
using Engine.Injection;
using Engine.Logging;
using Engine.Objects;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;
using Game.Scripts.Core;
using Game.Scripts.GameSettings;
using Game.Scripts.Joystick.Extras;
using Game.Scripts.Saves;

/// <summary>Fills the project-wide container once per process: the save hub and the services that outlive scenes.</summary>
public sealed class ProjectInstaller : MonoInstaller
{
    /// <summary>The save hub's template.</summary>
    public Template<GameSave>? SaveManager { get; set; }

    /// <summary>The settings window's row template.</summary>
    public Template<CellGameSettings>? PrefabCellSettings { get; set; }

    /// <summary>The settings window's icons.</summary>
    public GameSettingComponents _settingComponents { get; set; } = new();

    public override void InstallBindings(DiContainer container)
    {
        Log.Info("PROJECT INSTALLER!");
        Application.TargetFrameRate = 60;
        var saveManager = SaveManager ?? throw new InvalidOperationException("ProjectInstaller has no save hub template.");
        var scenes = container.Resolve<SceneManager>();
        var settings = CoreSettings(container.Resolve<AssetDatabase>());
        if (settings is not null) container.BindInstance(settings, typeof(QuorinCoreSettings));
        var hub = saveManager.Instantiate();
        hub.Open(container.Resolve<SaveStore>(), settings);
        scenes.DontDestroyOnLoad(hub.GameObject);
        container.BindInstance(hub, typeof(GameSave));
        container.BindSingleton<DayController>(typeof(DayController));
        container.BindSingleton<BiomesSceneManager>(typeof(BiomesSceneManager));
        container.BindSingleton<InputSingleton>(typeof(InputSingleton));
        container.BindInstance(_settingComponents with { }, typeof(GameSettingComponents));
        if (PrefabCellSettings is not null) container.BindInstance(PrefabCellSettings, typeof(Template<CellGameSettings>));
    }

    /// <summary>The first core settings asset of the game's configuration, or null when it ships none.</summary>
    private static QuorinCoreSettings? CoreSettings(AssetDatabase assets)
    {
        var all = assets.LoadAll<QuorinCoreSettings>();
        return all.Count == 0 ? null : all[0];
    }
}
