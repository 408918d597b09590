using Engine.Injection;
using Engine.Objects;
using Game.Scripts.GameSettings;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace Game.Scripts.Player.Spawners;

/// <summary>
/// The level's spawn service: keeps the player-state listeners and, at injection, brings up the HUD and the
/// day window. Listeners are called in the order they were added.
/// </summary>
public sealed class PlayerSpawner : Component, IPlayerSpawnService
{
    /// <summary>The listener list.</summary>
    public event Action<EPlayerStates, EntityPlayer>? OnUpdateStatePlayer;

    /// <summary>The current player; none until one spawns, and none again once its object is destroyed.</summary>
    public EntityPlayer? Player
    {
        get => EngineObject.Exists(_player) ? _player : null;
        private set => _player = value;
    }

    private EntityPlayer? _player;

    /// <remarks>
    /// The settings service is not kept: asking for it makes the container build it (and its settings rows)
    /// while the level is set up.
    /// </remarks>
    [Inject]
    public void Construct(WindowManager windowManager, GameSettingService settingService)
    {
        var windowGame = windowManager.GetWindow<WindowGame>();
        try { windowManager.OpenWindow<WindowDayProgress>(); }
        catch (Exception)
        {
            // A level without a day window plays on without it.
        }
        windowGame?.Show();
    }

    public void AddListener(Action<EPlayerStates, EntityPlayer> actionSpawn)
    {
        OnUpdateStatePlayer += actionSpawn;
        var player = Player;
        if (player is not null && actionSpawn is not null) actionSpawn(EPlayerStates.SpawnPlayer, player);
    }

    public void RemoveListener(Action<EPlayerStates, EntityPlayer> actionSpawn) => OnUpdateStatePlayer -= actionSpawn;

    /// <summary>Tells every listener, in order, about the current player; nothing when no one listens or no player exists.</summary>
    internal void Announce(EPlayerStates state)
    {
        var player = Player;
        if (player is not null) OnUpdateStatePlayer?.Invoke(state, player);
    }
}
