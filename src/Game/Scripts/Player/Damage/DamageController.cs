using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>
/// The player's health. Every upgrade and every heal refill it to the <c>MaxHealth</c> value; every hit lowers
/// it; at 0 the player dies in the water when it is swimming, else on the raft. A dead player stays dead: later
/// hits, upgrades and heals change nothing.
/// </summary>
public sealed class DamageController : Component
{
    private readonly Action<EPlayerUpgradeType> _onUpgrade;
    private readonly Action<IDamagable, float> _onDamage;
    private readonly Action _onHeal;
    private IPlayerUpgradeSettings? _upgradeSettings;
    private float _maxHealth;
    private float _currentHealth;
    private bool _isDead;

    public DamageController()
    {
        _onUpgrade = ValidateHealth;
        _onDamage = ValidateHealth;
        _onHeal = PlayerOnOnHeal;
    }

    /// <summary>Handed to the water death, which does not use it.</summary>
    public GameObject? _poofEffect { get; set; }

    /// <summary>The character's animator, switched off at death.</summary>
    public Animator? _animator { get; set; }

    /// <summary>The player's main collider, switched off at death.</summary>
    public Collider? _mainCollider { get; set; }

    /// <summary>The ragdoll pieces.</summary>
    public MonoRagdollFragment[] _fragments { get; set; } = Array.Empty<MonoRagdollFragment>();

    /// <summary>The player this health belongs to.</summary>
    public EntityPlayer? _player { get; set; }

    /// <summary>The bar over the player.</summary>
    public PlayerHealthBar? _healthBar { get; set; }

    public float MaxHealth => _maxHealth;

    public float CurrentHealth => _currentHealth;

    /// <summary>True once health has run out; it never turns back.</summary>
    public bool IsDead => _isDead;

    protected override void Start()
    {
        var player = _player ?? throw new InvalidOperationException($"{GameObject.Name}'s damage controller has no player.");
        _upgradeSettings = player.PlayerSettings;
        if (_upgradeSettings is not null) _upgradeSettings.OnUpgrade += _onUpgrade;
        Refill();

        var machine = player.StateMachine;
        if (machine is not null)
        {
            machine.AddState(new PlayerDeathInWater(_animator, _mainCollider, _fragments, _poofEffect, machine, player));
            machine.AddState(new PlayerDeathInGround(_animator, _mainCollider, _fragments, machine, player));
        }

        player.OnDamage += _onDamage;
        player.OnHeal += _onHeal;
    }

    /// <summary>A hit of <paramref name="damage"/> (a negative one heals up to the maximum); ignored once dead.</summary>
    public void ValidateHealth(IDamagable target, float damage)
    {
        if (_isDead || _currentHealth <= 0f) return;
        _currentHealth = MathF.Min(_currentHealth - damage, _maxHealth);
        if (_currentHealth <= 0f)
        {
            _isDead = true;
            EnterDeath();
        }
        _healthBar?.SetValue(_maxHealth == 0f ? 0f : _currentHealth / _maxHealth);
        _healthBar?.SetValueTextHeals((int)_currentHealth);
    }

    /// <summary>Any upgrade refills health; nothing once dead.</summary>
    public void ValidateHealth(EPlayerUpgradeType type) => Refill();

    /// <summary>A heal refills health; nothing once dead.</summary>
    public void PlayerOnOnHeal() => ValidateHealth(EPlayerUpgradeType.MaxHealth);

    protected override void OnDestroy()
    {
        if (_upgradeSettings is not null) _upgradeSettings.OnUpgrade -= _onUpgrade;
        if (_player is not null)
        {
            _player.OnHeal -= _onHeal;
            _player.OnDamage -= _onDamage;
        }
    }

    private void Refill()
    {
        // A refill never brings a dead player back: it would take hits again and die a second time.
        if (_isDead || _upgradeSettings is null) return;
        _maxHealth = _currentHealth = _upgradeSettings.GetValue<float>(EPlayerUpgradeType.MaxHealth);
        _healthBar?.SetValue(1f);
        _healthBar?.SetValueTextHeals((int)_currentHealth);
    }

    private void EnterDeath()
    {
        var machine = _player?.StateMachine;
        if (machine is null) return;
        if (machine.CurrentEntityState?.GetType() == typeof(PlayerWaterState)) machine.SetState<PlayerDeathInWater>();
        else machine.SetState<PlayerDeathInGround>();
    }
}
