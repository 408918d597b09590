namespace Game.Scripts.NPC;

public abstract partial class HumanBase
{
    private float _maxHeals;
    private float _currentHealth;

    /// <summary>Current health, kept in [0, maximum]; setting it refreshes the bar.</summary>
    public float Heals
    {
        get => _currentHealth;
        set
        {
            _currentHealth = Math.Clamp(value, 0f, _maxHeals);
            if (_barHeals is null) return;
            _barHeals.SetValue(_maxHeals > 0f ? _currentHealth / _maxHeals : 0f);
            _barHeals.SetValueTextHeals((int)_currentHealth);
        }
    }

    /// <summary>Maximum health of the current life.</summary>
    public float MaxHeals => _maxHeals;

    /// <summary>
    /// A hit: ignored in death; otherwise a flash, the health down, <see cref="OnDamage"/>, a damage number, and at 0
    /// the collider off, the body kinematic and the death clip, which removes the member when it ends.
    /// </summary>
    public virtual void TakeDamage(float damage)
    {
        if (_state == State.Death) return;
        _damageFeedback?.TweenExecute();
        Heals = _currentHealth - damage;
        OnDamage?.Invoke(this, damage);
        _damageEffectSpawner?.Spawn(Transform, damage, false);
        if (_currentHealth > 0f) return;
        if (_collider is not null) _collider.Enabled = false;
        if (_rigidbody is not null) _rigidbody.IsKinematic = true;
        CurrentState = State.Death;
    }
}
