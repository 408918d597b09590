using System.Numerics;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Raft.Components;

namespace Game.Scripts.Raft;

/// <summary>
/// Gives a raft tile health, so it can be hit like any other target. A dead tile shows its small bar; every
/// death raises <see cref="OnDead"/> with (-1, 0, 0), and only <see cref="Heal"/> brings it back to life.
/// </summary>
public sealed class TileEntity : Entity, IDamagable
{
    /// <summary>The direction every death passes on.</summary>
    public static readonly Vector3 DeathDirection = new(-1f, 0f, 0f);

    private float _maxHeals;
    private float _heals;
    private TileState _state;

    /// <summary>Raised at every death with <see cref="DeathDirection"/>.</summary>
    public event Action<Vector3>? OnDead;

    /// <summary>Raised by <see cref="Heal"/>.</summary>
    public event Action? OnHeal;

    public event Action<IDamagable, float>? OnDamage;

    /// <summary>The tile's bar.</summary>
    public TileBar? _bar { get; set; }

    /// <summary>The tile's maximum health.</summary>
    public float _healsTile { get; set; }

    /// <summary>Nothing in the game sets it.</summary>
    public Vector3 Position { get; set; }

    public EntityType CurrentType => Type;

    /// <summary>Current health, kept in [0, maximum]; reaching 0 is a death.</summary>
    public float Heals
    {
        get => _heals;
        set
        {
            if (value < 0f)
            {
                _heals = 0f;
                Dead();
                return;
            }
            _heals = MathF.Min(value, _maxHeals);
            if (_heals <= 0f) Dead();
        }
    }

    /// <summary>Alive or dead; a dead tile shows its bar.</summary>
    public TileState State
    {
        get => _state;
        set
        {
            _state = value;
            switch (value)
            {
                case TileState.Life: _bar?.Hide(); break;
                case TileState.Dead: _bar?.Show(); break;
                default: throw new ArgumentOutOfRangeException();
            }
        }
    }

    public void TakeDamage(float damage)
    {
        Heals -= damage;
        OnDamage?.Invoke(this, damage);
    }

    /// <summary>Dies, whether or not the tile was already dead.</summary>
    public void Dead()
    {
        _state = TileState.Dead;
        _bar?.Show();
        OnDead?.Invoke(DeathDirection);
    }

    /// <summary>Back to life at full health.</summary>
    public void Heal()
    {
        State = TileState.Life;
        Heals = _maxHeals;
        OnHeal?.Invoke();
    }

    protected override void Awake()
    {
        _maxHeals = _healsTile;
        Heals = _healsTile;
        State = TileState.Life;
    }

    public enum TileState
    {
        Life = 0,
        Dead = 1,
    }
}
