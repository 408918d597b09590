using Engine.Effects;
using Engine.Maths;
using Engine.Objects;

namespace Game.Scripts.Core;

/// <summary>
/// A pooled particle effect: it plays whenever its object is enabled and deactivates its own object when the
/// system has stopped, which hands it back to its list pool without a word from its owner.
/// </summary>
public sealed class ParticleController : Component
{
    private IReadOnlyList<ParticleSystem> _particle = Array.Empty<ParticleSystem>();
    private ParticleSystem? _particleSystem;

    /// <summary>The systems <see cref="SetColorLifeTime"/> recolours; set on the template.</summary>
    public IReadOnlyList<ParticleSystem> Particles { get => _particle; set => _particle = value ?? Array.Empty<ParticleSystem>(); }

    /// <summary>Gives every listed system a colour over lifetime of <paramref name="color"/>, fading from opaque to clear.</summary>
    public void SetColorLifeTime(Color color)
    {
        for (var i = 0; i < _particle.Count; i++)
        {
            _particle[i].ColorOverLifetime = new Gradient(
                [new GradientColorKey(color, 0f), new GradientColorKey(color, 1f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        }
    }

    protected override void Awake()
    {
        _particleSystem = GetComponent<ParticleSystem>();
        if (_particleSystem is null) return;
        _particleSystem.StopAction = StopAction.Callback;
        _particleSystem.Stopped += OnParticleSystemStopped;
    }

    protected override void OnEnable() => _particleSystem?.Play();

    protected override void OnDestroy()
    {
        if (_particleSystem is not null) _particleSystem.Stopped -= OnParticleSystemStopped;
    }

    private void OnParticleSystemStopped(ParticleSystem system) => GameObject.SetActive(false);
}
