using Engine.Effects;
using Engine.Objects;
using Game.Scripts.NPC.Interface;

namespace Game.Scripts.DamageEffector;

/// <summary>
/// The hit reaction of a damageable object: on every hit of the <see cref="IDamagable"/> on its own object it
/// plays the feedback player and the outline flicker. Without an <see cref="IDamagable"/> it removes itself.
/// </summary>
public sealed class RenderEffect : Component
{
    private readonly Action<IDamagable, float> _onDamage;
    private OutlineBlinkFeedback? _flicker;
    private IDamagable? _damagable;

    public RenderEffect() => _onDamage = OnDamage;

    /// <summary>The feedback effects played on a hit.</summary>
    public FeedbackPlayer? _player { get; set; }

    /// <summary>The outline flicker played on a hit.</summary>
    public OutlineFlicker? _flickerOutline { get; set; }

    /// <summary>The feedback player's outline blink, looked up when enabled.</summary>
    public OutlineBlinkFeedback? Flicker => _flicker;

    protected override void OnEnable()
    {
        _damagable = GetComponent<IDamagable>();
        if (_damagable is null)
        {
            Destroy(this);
            return;
        }
        if (_flicker is null && _player is not null)
        {
            for (var i = 0; i < _player.Feedbacks.Count && _flicker is null; i++) _flicker = _player.Feedbacks[i] as OutlineBlinkFeedback;
        }
        _damagable.OnDamage += _onDamage;
    }

    protected override void OnDisable()
    {
        if (_damagable is not null) _damagable.OnDamage -= _onDamage;
    }

    private void OnDamage(IDamagable target, float damage)
    {
        _player?.PlayFeedbacks();
        _flickerOutline?.PlayEffect();
    }
}
