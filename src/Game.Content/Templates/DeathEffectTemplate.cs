/*
 * Makes a one-shot particle object for a creature's death, with a ParticleController on the same
 * object as the system. It does not play on awake, so whoever takes an instance has to start it.
 */
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Core;

namespace Game.Content.Templates;

/// <summary>The burst played where a creature dies: a quick puff of pale bubbles and droplets.</summary>
public static class DeathEffectTemplate
{
    public static Template<ParticleController> Create() => new("DeadEffect", parent =>
    {
        var go = new GameObject("DeadEffect", parent);
        var system = go.AddComponent<ParticleSystem>();
        system.Duration = 0.6f;
        system.Loop = false;
        system.PlayOnAwake = false;
        system.RateOverTime = 0f;
        // With the steady rate at zero, these 24 particles at time 0 are the whole effect.
        system.Bursts.Add(new ParticleBurst(0f, 24));
        system.Shape = EmitterShape.Sphere;
        system.Radius = 0.4f;
        // Particles can live 0.9 s, longer than the system's 0.6 s duration, so the puff is not
        // over when the duration ends.
        system.StartLifetime = new FloatRange(0.5f, 0.9f);
        system.StartSpeed = new FloatRange(2f, 4.5f);
        system.StartSize = new FloatRange(0.12f, 0.3f);
        system.StartColor = new ColorRange(Color.FromHex("#F5F7FAFF"), Color.FromHex("#9ED8F0FF"));
        system.GravityModifier = 0.4f;
        system.VelocityDamping = 2f;
        system.SimulationSpace = SimulationSpace.World;
        system.SizeOverLifetime = EffectCurve.Linear(1f, 0.2f);
        system.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        go.AddComponent<ParticleController>();
        return go;
    });
}
