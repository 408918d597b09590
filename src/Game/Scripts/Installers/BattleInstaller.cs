using Engine.Injection;
using Game.Scripts.BattleMode;

/// <summary>The battle subsystem of a level: the battle flow.</summary>
public sealed class BattleInstaller : MonoInstaller
{
    /// <summary>The level's battle flow.</summary>
    public BattleModeController? _battleModeController { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        if (_battleModeController is not null) container.BindInstance(_battleModeController, typeof(BattleModeController));
    }
}
