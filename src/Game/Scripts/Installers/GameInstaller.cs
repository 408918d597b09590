using Engine.Injection;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.UI.WindowManager;

/// <summary>Fills a level scene's container: the scene's records, components and services.</summary>
public sealed class GameInstaller : MonoInstaller
{
    /// <summary>The scene's windows.</summary>
    public UIWindow[] _windows { get; set; } = Array.Empty<UIWindow>();

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_windows, typeof(UIWindow[]));
        container.BindSingleton<WindowManager>(typeof(WindowManager));
        container.BindSingleton<QuestManager>(typeof(IQuestService));
    }
}
