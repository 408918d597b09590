using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Player;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Triggers;

namespace Game.Scripts.NPC.Fish.Systems;

/// <summary>
/// The swimmer's catch: a fish of a level the player may catch that comes inside the weapon's sphere while the
/// player swims becomes the target; its bar drains in a second, the player strikes, the fish is pulled to the hips
/// and takes 1 damage there. One fish at a time; a pull that is under way pauses the draining of a newer target.
/// </summary>
public sealed partial class FishingSystem : Component
{
    private readonly Action<Collider> _onEnter;
    private readonly Action<Collider> _onExit;
    private readonly Action<BaseFish> _onCollection;
    private EntityPlayer? _playerEntity;
    private BaseFish? _targetBaseFish;
    private BaseFish? _pulledFish;
    private bool _haveAttack;
    private CollisionEvent? _subscribed;

    public FishingSystem()
    {
        _onEnter = CollisionOnTriggerEnter;
        _onExit = CollisionOnTriggerExit;
        _onCollection = OnFishCollected;
    }

    /// <summary>The player entity of the same template; set after the system was switched on, it listens at once.</summary>
    public EntityPlayer? _player
    {
        get => _playerEntity;
        set
        {
            _playerEntity = value;
            if (IsActiveAndEnabled) Subscribe();
        }
    }

    /// <summary>Kept for the designers; the pull's pace is the mover's.</summary>
    public float _durationMove { get; set; }

    /// <summary>Kept for the designers; the pull's pace is the mover's.</summary>
    public Engine.Tweening.Ease _easeMove { get; set; }

    /// <summary>True from the end of the drain until the pulled fish arrives (or is gone).</summary>
    public bool IsPulling => _haveAttack;

    /// <summary>The fish being pulled, or none.</summary>
    public BaseFish? PulledFish => _pulledFish;

    /// <summary>The fish being caught, or none. Letting a fish go fills its bar again and shows its level.</summary>
    public BaseFish? targetBaseFish
    {
        get => _targetBaseFish;
        set
        {
            var old = _targetBaseFish;
            if (value == old) return;
            if (value is null)
            {
                if (EngineObject.Exists(old))
                {
                    old!.ResetProgress();
                    ShowLevel(old);
                }
                _targetBaseFish = null;
                return;
            }
            if (EngineObject.Exists(old)) ShowLevel(old!);
            _targetBaseFish = value;
            value.ComponentsFish.Bar?.SetStateProgressBar(true);
            value.ComponentsFish.Bar?.SetStateLevelBar(false);
        }
    }

    /// <summary>A target exists and its bar is empty.</summary>
    public bool HaveAttackFish() => _targetBaseFish is not null && _targetBaseFish.Progress <= 0f;

    private static void ShowLevel(BaseFish fish)
    {
        fish.ComponentsFish.Bar?.SetStateProgressBar(false);
        fish.ComponentsFish.Bar?.SetStateLevelBar(true);
    }

    private bool Swimming => _player is not null && _player.Space == LocationSpace.Water;

    /// <summary>Target choice, at a fish's entering and at every step it stays in the sphere.</summary>
    private void CollisionOnTriggerEnter(Collider other)
    {
        // Every fish staying in the sphere calls this each physics step: with a target chosen there is nothing to look up.
        if (!Swimming || _targetBaseFish is not null) return;
        var fish = other.GameObject.GetComponent<BaseFish>();
        if (fish is null || !EngineObject.Exists(fish)) return;
        if (_player!.PlayerSettings?.GetLevel(EPlayerUpgradeType.FishLevel) < fish.Level) return;
        if (fish.Progress > 0f) targetBaseFish = fish;
    }

    private void CollisionOnTriggerExit(Collider other)
    {
        var fish = other.GameObject.GetComponent<BaseFish>();
        if (fish is not null && fish == _targetBaseFish) targetBaseFish = null;
    }
}
