using Engine.Objects;
using Engine.Tasks;
using Game.Scripts.CameraSystem.Cameras;
using Game.Scripts.CameraSystem.Enums;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.Spawners;

public sealed partial class PlayerSpawner
{
    /// <summary>Milliseconds of scaled game time between a death in the water and the next player.</summary>
    public const int RespawnDelayMilliseconds = 2000;

    /// <summary>Field of view a spawn snaps to, then widens from.</summary>
    public const float SpawnFovStart = 30f;

    public const float SpawnFovEnd = 60f;

    public const float SpawnFovSeconds = 0.5f;

    /// <summary>Creates a new player on the raft; also the lost battle's Continue.</summary>
    public void SpawnPlayer()
    {
        var prefab = PrefabPlayer ?? throw new InvalidOperationException("The spawn service has no player template.");
        var player = prefab.Instantiate(null);

        if (Player is { } old)
        {
            if (old.StateMachine is { } oldMachine) oldMachine.OnEnterState -= StateMachineOnOnEnterState;
            old.OnDamage -= PlayerOnOnDamage;
        }

        Player = player;
        player.PlayerSettings = _playerUpgradesSettings ?? throw new InvalidOperationException("The spawn service was not injected.");
        var joystick = _joystickService ?? throw new InvalidOperationException("The game window has no joystick.");
        player.Weapon?.InitSystem(joystick);
        player.Transform.Position = _spawnerSettings?.SpawnPosition ?? default;

        var machine = new EntityStateMachine();
        var plot = new PlayerPlotState(machine, player, joystick, _battleModeController, _clampedPosition);
        var jumpToWater = new PlayerJumpToWater(machine, player);
        var water = new PlayerWaterState(machine, player, joystick);
        var jumpToRaft = new PlayerJumpToRaft(machine, player);
        machine.AddState(jumpToRaft);
        machine.AddState(plot);
        machine.AddState(jumpToWater);
        machine.AddState(water);
        player.InitState(machine);

        machine.OnEnterState += StateMachineOnOnEnterState;
        player.OnDamage += PlayerOnOnDamage;
        player.PlayerSpawner = this;

        if (_cameraService is { } cameras)
        {
            cameras.SetLookAndFollowToAll(player.Transform);
            switch (_spawnerSettings?.CameraType ?? ECameraType.PlayerCamera)
            {
                case ECameraType.PlayerCamera: cameras.ChangeActiveCamera<PlayerVirtualCamera>(); break;
                case ECameraType.SideCamera: cameras.ChangeActiveCamera<SideVirtualCamera>(); break;
                default: throw new ArgumentOutOfRangeException();
            }
            cameras.SetFovInstantly(SpawnFovStart);
            cameras.SetFov(SpawnFovEnd, SpawnFovSeconds);
        }

        machine.SetState<PlayerPlotState>();
        if (OnUpdateStatePlayer is null) return;
        Announce(EPlayerStates.SpawnPlayer);
        if (OnUpdateStatePlayer is not null) Announce(EPlayerStates.PlayerInRaft);
    }

    /// <summary>Shows the damage number of a hit on the player.</summary>
    public void PlayerOnOnDamage(IDamagable target, float damage)
    {
        if (Player is { } player) _effectSpawner?.Spawn(player.Transform, damage, false);
    }

    /// <summary>Turns the player machine's state changes into announcements.</summary>
    public void StateMachineOnOnEnterState(EntityState? state, Entity? entity)
    {
        switch (state)
        {
            case null:
                return;
            case PlayerPlotState:
                AnnounceIfListened(EPlayerStates.PlayerInRaft);
                _joystickService?.SetStateDefault();
                break;
            case PlayerJumpToWater:
                AnnounceIfListened(EPlayerStates.PlayerInWater);
                break;
            case PlayerWaterState:
                AnnounceIfListened(EPlayerStates.PlayerInWater);
                _joystickService?.SetStateWater();
                break;
            case PlayerDeathInGround:
                if (AnnounceIfListened(EPlayerStates.PlayerDead)) AnnounceIfListened(EPlayerStates.PlayerDeadInRaft);
                Unhook(state);
                break;
            case PlayerDeathInWater:
                if (AnnounceIfListened(EPlayerStates.PlayerDead)) AnnounceIfListened(EPlayerStates.PlayerDeadInWater);
                Unhook(state);
                WaitRespawnPlayer().Forget();
                break;
        }
    }

    /// <summary>Forgets the dead player at once, then spawns the next one after the delay.</summary>
    public async Task WaitRespawnPlayer()
    {
        Player = null;
        // Resume where the delay completes (the frame loop), never on a context the caller happened to have.
        await RespawnPlayer().ConfigureAwait(false);
        // The level may have been unloaded while the delay ran.
        if (!EngineObject.Exists(this)) return;
        SpawnPlayer();
    }

    /// <summary>Waits the respawn delay in scaled game time; ends early, quietly, when the service is destroyed.</summary>
    public async Task RespawnPlayer()
    {
        try
        {
            await FrameTasks.Delay(TimeSpan.FromMilliseconds(RespawnDelayMilliseconds), token: DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Dropped with the level.
        }
    }

    private bool AnnounceIfListened(EPlayerStates state)
    {
        if (OnUpdateStatePlayer is null) return false;
        Announce(state);
        return true;
    }

    private void Unhook(EntityState state)
    {
        if (state.Entity is { } entity && entity.StateMachine is { } machine) machine.OnEnterState -= StateMachineOnOnEnterState;
    }
}
