using System.Numerics;
using Engine.Maths;

namespace Engine.Effects;

public sealed partial class ParticleSystem
{
    /// <summary>The pull of a gravity modifier of 1, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    /// <summary>Scales the world's downward pull on the particles (0 none, 1 full, below 0 rises).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle loses each second, from 0 (none) to 1 (stops within a second).</summary>
    public float VelocityDamping { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>The colour of each particle over its life, multiplied with its start colour; none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>A factor on each particle's start size over its life; none keeps the start size.</summary>
    public EffectCurve? SizeOverLifetime { get; set; }

    /// <summary>The colour <paramref name="particle"/> shows now.</summary>
    public Color ColorOf(in Particle particle) =>
        ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(particle.NormalizedAge);

    /// <summary>The diameter <paramref name="particle"/> shows now, in world units (before the emitter's scale in local space).</summary>
    public float SizeOf(in Particle particle) =>
        SizeOverLifetime is null ? particle.StartSize : particle.StartSize * SizeOverLifetime.Evaluate(particle.NormalizedAge);

    /// <summary>Where <paramref name="particle"/> is in the world.</summary>
    public Vector3 WorldPositionOf(in Particle particle) =>
        SimulationSpace == SimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>Ages every particle, removes the dead (the last takes the freed slot) and moves the rest.</summary>
    private void StepParticles(float deltaTime)
    {
        if (_count == 0) return;
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0f) gravity = Transform.InverseTransformDirection(gravity);
        var keep = MathF.Max(0f, 1f - Math.Clamp(VelocityDamping, 0f, 1f) * deltaTime);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * deltaTime) * keep;
            p.Position += p.Velocity * deltaTime;
            i++;
        }
    }
}
