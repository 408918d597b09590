using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Game.Scripts.NPC.Fish.Systems;

public sealed partial class FishingSystem
{
    protected override void OnEnable() => Subscribe();

    private void Subscribe()
    {
        Unsubscribe();
        if (_player?.Weapon?.Collision is not { } sphere) return;
        sphere.OnTriggerEnterEvent += _onEnter;
        sphere.OnTriggerStayEvent += _onEnter;
        sphere.OnTriggerExitEvent += _onExit;
        _subscribed = sphere;
    }

    /// <summary>Stops listening; a fish already being pulled flies on, and is neither hit nor chosen again today.</summary>
    protected override void OnDisable()
    {
        Unsubscribe();
        if (_targetBaseFish?.ComponentsFish.MoveToTarget is { } mover) mover.OnCollection -= _onCollection;
        if (_pulledFish?.ComponentsFish.MoveToTarget is { } pull) pull.OnCollection -= _onCollection;
    }

    private void Unsubscribe()
    {
        if (_subscribed is null) return;
        _subscribed.OnTriggerEnterEvent -= _onEnter;
        _subscribed.OnTriggerStayEvent -= _onEnter;
        _subscribed.OnTriggerExitEvent -= _onExit;
        _subscribed = null;
    }

    /// <summary>Drains the target's bar by the frame's time while the player swims; an empty bar starts the pull.</summary>
    protected override void Update()
    {
        ForgetVanishedFish();
        if (_targetBaseFish is not { } fish || !Swimming || _haveAttack) return;
        fish.RemoveProgress(Time.SmoothDeltaTime);
        if (fish.Progress > 0f) return;

        _haveAttack = true;
        fish.Enabled = false;
        fish.ComponentsFish.Bar?.SetStateProgressBar(false);
        _player!.Weapon?.AttackComponent?.StartAttack();
        _pulledFish = fish;
        if (fish.ComponentsFish.MoveToTarget is not { } mover) return;
        mover.OnCollection += _onCollection;
        mover.SetTarget(_player.Hips, Vector3.Zero);
    }

    /// <summary>The pulled fish arrived: it takes its hit, and the system is free for the next fish.</summary>
    private void OnFishCollected(BaseFish fish)
    {
        if (fish.ComponentsFish.MoveToTarget is { } mover) mover.OnCollection -= _onCollection;
        fish.TakeDamage(1f);
        targetBaseFish = null;
        _haveAttack = false;
        _pulledFish = null;
    }

    /// <summary>
    /// Fish removed by a day start never arrive and never leave the sphere: a pull whose fish is gone ends, and a
    /// target that is gone is let go, so the player can catch again.
    /// </summary>
    private void ForgetVanishedFish()
    {
        if (_haveAttack && !EngineObject.Exists(_pulledFish))
        {
            _haveAttack = false;
            _pulledFish = null;
            targetBaseFish = null;
        }
        if (_targetBaseFish is not null && !EngineObject.Exists(_targetBaseFish)) _targetBaseFish = null;
    }
}
