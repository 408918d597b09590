using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Core;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.Collision;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.PlayerController;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.LocalPlayerResources;
using WeaponControllerType = Game.Scripts.Player.WeaponController.WeaponController;

namespace Game.Scripts.Player;

/// <summary>
/// The player's character, created from the player template by the spawn service. Its parts are set on the
/// template; its health lives in its damage controller, which hears <see cref="OnDamage"/>.
/// </summary>
public class EntityPlayer : Entity, IDamagable, ISpace
{
    /// <summary>Raised by <see cref="Heal"/>.</summary>
    public event Action? OnHeal;

    /// <summary>The character's animator.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Movement and jump settings.</summary>
    public EntityPlayerSettings Settings { get; set; } = null!;

    /// <summary>The body the movement states move.</summary>
    public Rigidbody Rb { get; set; } = null!;

    /// <summary>The downward ground probe.</summary>
    public EntityCollisionRayCast RayCast { get; set; } = null!;

    /// <summary>Where caught fish and pulled loot fly to.</summary>
    public Transform Hips { get; set; } = null!;

    /// <summary>The character model inside the player object; the jump onto the raft resets its local rotation.</summary>
    public Transform Character { get; set; } = null!;

    /// <summary>The player's weapon; none on a template without one.</summary>
    public WeaponControllerType? Weapon { get; set; }

    /// <summary>Catches fish while the player swims; none on a template without one.</summary>
    public Game.Scripts.NPC.Fish.Systems.FishingSystem? FishingSystem { get; set; }

    /// <summary>The carried-wood counter over the player; none on a template without one.</summary>
    public PlayerResourceView? PlayerResources { get; set; }

    /// <summary>Bubbles shown deep in the water.</summary>
    public GameObject? EffectBubbleWater { get; set; }

    /// <summary>Splash effect template of the jump into the water.</summary>
    public Template<ParticleController>? EffectSplashWater { get; set; }

    /// <summary>Raised on every hit with this player and the damage.</summary>
    public event Action<IDamagable, float>? OnDamage;

    /// <summary>Upgrade values; set by the spawn service at each spawn, before any state is built.</summary>
    public IPlayerUpgradeSettings PlayerSettings { get; set; } = null!;

    /// <summary>The spawn service that made this player.</summary>
    public PlayerSpawner? PlayerSpawner { get; set; }

    /// <summary>Ground while there is no machine yet or on the raft; Water otherwise, both jumps and deaths included.</summary>
    public override LocationSpace Space =>
        StateMachine is null || StateMachine.CurrentEntityState is PlayerPlotState ? LocationSpace.Ground : LocationSpace.Water;

    public Vector3 Position => Transform.Position;

    public EntityType CurrentType => Type;

    /// <summary>Only tells the listeners of <see cref="OnDamage"/>.</summary>
    public void TakeDamage(float damage) => OnDamage?.Invoke(this, damage);

    /// <summary>Only tells the listeners of <see cref="OnHeal"/>.</summary>
    public void Heal() => OnHeal?.Invoke();

    /// <summary>Disposes the states that hold subscriptions or scene objects once the player is gone.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (StateMachine is not { } machine) return;
        machine.GetState<PlayerPlotState>()?.Dispose();
        machine.GetState<PlayerWaterState>()?.Dispose();
        machine.GetState<PlayerJumpToWater>()?.Dispose();
    }
}
