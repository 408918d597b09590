using System.Numerics;
using Engine.Maths;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.WeaponController;

namespace Game.Scripts.NPC.Fish;

/// <summary>
/// A fish: an entity of the water with its level's record, the model of that level, health, the catch progress
/// that the player drains (1 untouched, 0 caught) and its death. Its behaviour is the state machine the fish
/// spawner gives it.
/// </summary>
public sealed partial class BaseFish : Entity, IHeals, IDamagable, IDead<BaseFish>, IFishCatchTarget
{
    /// <summary>Half the spread of a model's sideways place, so fish of one level do not line up exactly.</summary>
    public const float ModelJitter = 0.4f;

    private float _heals;
    private float _maxHeals;
    private int _level;
    private float _progress = 1f;
    private FishData? _data;
    private DamageEffectSpawner? _damageEffector;

    /// <summary>Health as a fraction of the maximum, on every change of health.</summary>
    public event Action<float>? OnUpdateHealsProgress;

    /// <summary>Raised once health reaches 0.</summary>
    public event Action<BaseFish>? OnDead;

    /// <summary>The hit fish and the damage, on every hit.</summary>
    public event Action<IDamagable, float>? OnDamage;

    /// <summary>The fish's parts, set on the template.</summary>
    public FishComponents ComponentsFish { get; set; } = new();

    /// <summary>Kept for the designers; the game does not read it.</summary>
    public bool IsPreloadData { get; set; }

    /// <summary>The record used when <see cref="Initialize"/> is given none.</summary>
    public FishData? _dataPreload { get; set; }

    /// <summary>The habitat the fish swims in.</summary>
    public FishHabitat? Habitat { get; private set; }

    /// <summary>The damage-number service; the fish keeps it and does not use it.</summary>
    public DamageEffectSpawner? DamageEffector => _damageEffector;

    public override LocationSpace Space => LocationSpace.Water;

    public Vector3 Position => Transform.Position;

    public EntityType CurrentType => Type;

    /// <summary>The record; setting it sets level, model and health.</summary>
    public FishData? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null) return;
            Level = value.Level;
            _maxHeals = value.Heals;
            _heals = MathF.Max(0f, _maxHeals);
            OnUpdateHealsProgress?.Invoke(_heals / _maxHeals);
        }
    }

    /// <summary>The level, which is also the index of the model shown; clamped to the models there are.</summary>
    public int Level
    {
        get => _level;
        set
        {
            _level = Math.Clamp(value, 0, Math.Max(0, ComponentsFish.Animator.Length - 1));
            ComponentsFish.Bar?.SetLevel(_level);
            SetModelIndex(_level);
        }
    }

    /// <summary>Health, clamped to 0..maximum; every change reports the fraction.</summary>
    public float Heals
    {
        get => _heals;
        set
        {
            _heals = Math.Clamp(value, 0f, MathF.Max(0f, _maxHeals));
            OnUpdateHealsProgress?.Invoke(_heals / _maxHeals);
        }
    }

    public float MaxHeals => _maxHeals;

    /// <summary>Catch progress, clamped to 0..1 and shown on the bar.</summary>
    public float Progress
    {
        get => _progress;
        set
        {
            _progress = Math.Clamp(value, 0f, 1f);
            ComponentsFish.Bar?.SetProgress(_progress);
        }
    }

    /// <summary>Stores the damage-number service.</summary>
    public void Construct(DamageEffectSpawner damageEffector) => _damageEffector = damageEffector;

    /// <summary>Sets the fish up for play with its record (the preload record when none) and its habitat.</summary>
    public void Initialize(FishData? fishData, FishHabitat? habitat)
    {
        Data = fishData ?? _dataPreload;
        Habitat = habitat;
        Progress = 1f;
        ComponentsFish.Bar?.SetStateLevelBar(true);
    }

    public bool HaveProgress() => Progress > 0f;

    public void RemoveProgress(float value) => Progress -= value;

    public void ResetProgress() => Progress = 1f;

    /// <summary>Shows only the model of <paramref name="index"/>, a little to one side, and points the hit flash at it.</summary>
    public void SetModelIndex(int index)
    {
        var models = ComponentsFish.Animator;
        for (var i = 0; i < models.Length; i++)
        {
            var model = models[i];
            if (model is null) continue;
            model.GameObject.SetActive(i == index);
            if (i == index) model.Transform.LocalPosition = new Vector3(GameRandom.Range(-ModelJitter, ModelJitter), 0f, 0f);
        }
        var renderers = ComponentsFish.Renderers;
        if (ComponentsFish.DamageFeedback is { } flash && (uint)index < (uint)renderers.Length && renderers[index] is { } renderer)
            flash.SetRenderer(renderer);
    }

    /// <summary>Loses health; at 0 raises its death and switches its object off (the spawner removes it at the next day start).</summary>
    public void TakeDamage(float damage)
    {
        _heals = Math.Clamp(_heals - damage, 0f, MathF.Max(0f, _maxHeals));
        OnUpdateHealsProgress?.Invoke(_heals / _maxHeals);
        OnDamage?.Invoke(this, damage);
        ComponentsFish.DamageFeedback?.TweenExecute();
        if (_heals > 0f) return;
        OnDead?.Invoke(this);
        GameObject.SetActive(false);
    }
}
