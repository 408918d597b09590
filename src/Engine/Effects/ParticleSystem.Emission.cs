using System.Numerics;
using Engine.Maths;

namespace Engine.Effects;

public sealed partial class ParticleSystem
{
    private const float CountEpsilon = 1e-4f;

    private float _cycleTime;
    private float _rateCarry;

    /// <summary>Particles emitted per second while emitting; 0 emits only the bursts.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Speed of a new particle along its shape's direction, in units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Diameter of a new particle in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    public ColorRange StartColor { get; set; } = Color.White;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Radius of the sphere, hemisphere or the cone's base; 0 emits from the centre.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Half the opening of the cone, in degrees (0 straight up, 90 flat).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Extent of the box shape.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool holds them, even when not playing.</summary>
    public void Emit(int count)
    {
        var random = GameObject.World.Random;
        var world = SimulationSpace == SimulationSpace.World;
        var transform = Transform;
        MakePool();
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            SampleShape(random, out var position, out var direction);
            ref var p = ref _particles[_count++];
            var speed = StartSpeed.Draw(random);
            if (world)
            {
                p.Position = transform.TransformPoint(position);
                p.Velocity = transform.TransformDirection(direction) * speed;
            }
            else
            {
                p.Position = position;
                p.Velocity = direction * speed;
            }
            p.Age = 0f;
            p.Lifetime = MathF.Max(0f, StartLifetime.Draw(random));
            p.StartSize = MathF.Max(0f, StartSize.Draw(random));
            p.StartColor = StartColor.Draw(random);
        }
    }

    private void ResetEmission()
    {
        _cycleTime = 0f;
        _rateCarry = 0f;
    }

    /// <summary>Emits the rate and the bursts due in the next <paramref name="deltaTime"/> seconds, cycle by cycle.</summary>
    private void EmitOver(float deltaTime)
    {
        if (_duration <= 0f)
        {
            // A play of no length fires its bursts once; a looping one then only keeps its rate.
            if (ElapsedTime == 0f) EmitBursts(0f, 0f, includeEnd: true);
            EmitRate(deltaTime);
            return;
        }
        var remaining = deltaTime;
        var first = true;
        while (remaining > 0f || first)
        {
            first = false;
            var step = MathF.Min(remaining, _duration - _cycleTime);
            var end = _cycleTime + step;
            var reachesEnd = end >= _duration;
            EmitBursts(_cycleTime, end, includeEnd: reachesEnd && !Loop);
            EmitRate(step);
            _cycleTime = end;
            remaining -= step;
            if (!reachesEnd) break;
            if (!Loop) return;
            _cycleTime = 0f;
        }
    }

    private void EmitRate(float seconds)
    {
        if (RateOverTime <= 0f || seconds <= 0f) return;
        _rateCarry += RateOverTime * seconds;
        var count = (int)(_rateCarry + CountEpsilon);
        if (count <= 0) return;
        _rateCarry -= count;
        Emit(count);
    }

    /// <summary>Bursts timed in [from, to), or [from, to] at the end of a play that does not loop.</summary>
    private void EmitBursts(float from, float to, bool includeEnd)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time >= from && (burst.Time < to || (includeEnd && burst.Time <= to))) Emit(burst.Count);
        }
    }

    private void SampleShape(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
            case EmitterShape.Hemisphere:
                direction = random.OnUnitSphere;
                if (Shape == EmitterShape.Hemisphere) direction.Y = MathF.Abs(direction.Y);
                position = direction * (Radius * MathF.Cbrt(random.Value));
                break;
            case EmitterShape.Box:
                position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * BoxSize;
                direction = Vector3.UnitY;
                break;
            default:
                var disc = random.InsideUnitCircle;
                position = new Vector3(disc.X * Radius, 0f, disc.Y * Radius);
                var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89.9f) * (MathF.PI / 180f));
                direction = Vector3.Normalize(new Vector3(disc.X * spread, 1f, disc.Y * spread));
                break;
        }
    }
}
