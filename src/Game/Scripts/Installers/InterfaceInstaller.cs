using Engine.Injection;
using Engine.Objects;
using Game.Scripts.DamageEffector;
using Game.Scripts.DamageEffector.Data;
using Game.Scripts.GameIndicator;
using Game.Scripts.GameSettings;
using Game.Scripts.Health;
using Game.Scripts.UI.WindowManager;

/// <summary>
/// The interface subsystem of a level: its windows and the settings service, the screen markers (bars, damage
/// numbers, off-screen indicators) and the death effects.
/// </summary>
public sealed class InterfaceInstaller : MonoInstaller
{
    /// <summary>The scene's windows.</summary>
    public UIWindow[] _windows { get; set; } = Array.Empty<UIWindow>();

    /// <summary>Where the level's screen-space bars and damage numbers live.</summary>
    public SerializableHealthBarSettings _healthBarSettings { get; set; } = new();

    /// <summary>The damage-number template.</summary>
    public Template<DamageText>? _prefabTextDamage { get; set; }

    /// <summary>The death effect's template.</summary>
    public DeadEffectsData _deadEffectsData { get; set; } = new();

    /// <summary>The off-screen indicators' template and layer.</summary>
    public IndicatorData _indicatorData { get; set; } = new();

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_healthBarSettings with { }, typeof(SerializableHealthBarSettings));
        container.BindInstance(_windows, typeof(UIWindow[]));
        if (_prefabTextDamage is not null) container.BindInstance(_prefabTextDamage, typeof(Template<DamageText>));
        container.BindInstance(_deadEffectsData with { }, typeof(DeadEffectsData));
        container.BindInstance(_indicatorData with { }, typeof(IndicatorData));
        container.BindSingleton<GameIndicatorController>(typeof(IControllerIndicator));
        container.BindSingleton<DamageEffectSpawner>(typeof(DamageEffectSpawner));
        container.BindSingleton<WindowManager>(typeof(WindowManager));
        container.BindSingleton<GameSettingService>(typeof(GameSettingService));
        container.BindSingleton<DeadEffectSpawner>(typeof(DeadEffectSpawner));
        container.BindSingleton<HealthBarManager>(typeof(IHealthBarService));
    }
}
