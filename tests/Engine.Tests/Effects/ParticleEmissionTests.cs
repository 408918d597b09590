/*
 * Checks how many particles a system emits, with what start values, and how they move afterwards.
 * Tests of rate, bursts and motion advance the world in frames of 1/8 s, while tests of start
 * values call Emit and read the particles without running a frame. Most use a lifetime of 10 s,
 * far longer than any run here, so that ParticleCount equals the number emitted. The fixed seed of
 * the world makes the random draws repeatable.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Maths;

namespace Engine.Tests.Effects;

public sealed class ParticleEmissionTests : IDisposable
{
    private readonly EffectsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A rate of 20 gives 2.5 particles per frame, so four frames make 10 only if the halves carry
    /// over. A rate of 3 gives 0.375 per frame and needs all eight frames to reach 3.
    /// </summary>
    [Theory]
    [InlineData(8f, 1, 1)]
    [InlineData(8f, 4, 4)]
    [InlineData(20f, 4, 10)]
    [InlineData(3f, 8, 3)]
    public void The_rate_emits_its_count_per_second_carrying_fractions_between_frames(float rate, int frames, int expected)
    {
        var system = EffectsWorld.System(lifetime: 10f);
        system.RateOverTime = rate;

        _world.Frames(frames);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_each_at_their_time_including_one_at_the_very_end()
    {
        var system = EffectsWorld.System(duration: 1f, lifetime: 10f);
        system.Bursts.Add(new ParticleBurst(0f, 5));
        system.Bursts.Add(new ParticleBurst(0.3f, 2));
        system.Bursts.Add(new ParticleBurst(1f, 1));

        _world.Frames(1);
        Assert.Equal(5, system.ParticleCount);
        // Three frames reach 0.375 s, past the burst at 0.3 s, which adds 2 to the first 5.
        _world.Frames(2);
        Assert.Equal(7, system.ParticleCount);
        // These frames run well beyond the one-second duration, so the burst at its very end must
        // fire, and fire once: 7 + 1 = 8.
        _world.Frames(10);
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        var system = EffectsWorld.System(duration: 0.5f, lifetime: 10f);
        system.Loop = true;
        system.Bursts.Add(new ParticleBurst(0f, 3));

        _world.Frames(12); // 1.5 s: cycles start at 0, 0.5 and 1

        // Three cycles of three particles. A fourth cycle would begin exactly at 1.5 s, and its
        // burst isn't part of these twelve frames.
        Assert.Equal(9, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void Emission_stops_at_the_pool_size()
    {
        var system = EffectsWorld.System(lifetime: 10f);
        system.MaxParticles = 6;
        // The burst asks for 50 but the pool takes 6, and the surplus isn't an error.
        system.Bursts.Add(new ParticleBurst(0f, 50));

        _world.Frames(2);

        Assert.Equal(6, system.ParticleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_system_left_at_its_default_size_holds_a_hundred_whether_it_woke_or_not(bool awake)
    {
        var go = new Engine.Objects.GameObject("Effect");
        // Deactivating the object before the component is added keeps it from waking, so the pool
        // must be usable without that step.
        if (!awake) go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.StartLifetime = 10f;

        system.Emit(150);

        Assert.Equal(100, system.MaxParticles);
        Assert.Equal(100, system.ParticleCount);
    }

    [Fact]
    public void Nothing_is_emitted_while_stopped_or_switched_off()
    {
        var system = EffectsWorld.System(lifetime: 10f);
        system.RateOverTime = 16f;
        system.Stop();
        _world.Frames(4);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        _world.Frames(1);
        // One frame at 16 per second is 2 particles, which shows that nothing built up during the
        // four stopped frames.
        Assert.Equal(2, system.ParticleCount);

        system.GameObject.SetActive(false);
        // Switching the object off clears its living particles at once, before another frame runs.
        Assert.Equal(0, system.ParticleCount);
        _world.Frames(4);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_system_does_not_emit_or_move_while_time_stands_still()
    {
        var system = EffectsWorld.System(lifetime: 10f);
        system.RateOverTime = 16f;
        _world.Frames(1);
        var before = system.Particles[0].Position;

        // Set through the static Time after one normal frame, so there are already two particles
        // whose position can be compared.
        Engine.Loop.Time.TimeScale = 0f;
        _world.Frames(4);

        Assert.Equal(2, system.ParticleCount);
        Assert.Equal(before, system.Particles[0].Position);
    }

    [Fact]
    public void Start_values_are_drawn_within_their_ranges()
    {
        var system = EffectsWorld.System(lifetime: 10f);
        system.StartSize = new FloatRange(0.1f, 0.3f);
        system.StartSpeed = new FloatRange(2f, 4f);
        system.StartColor = new ColorRange(Color.Red, Color.Blue);
        system.Shape = EmitterShape.Sphere;
        system.Radius = 1f;

        system.Emit(200);

        foreach (var p in system.Particles)
        {
            Assert.InRange(p.StartSize, 0.1f, 0.3f);
            // The speed is the length of a scaled direction, so a small margin on both ends allows
            // for rounding.
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(p.Position.Length(), 0f, 1f + 1e-5f);
            // Every colour between red and blue has red and blue parts that add up to 1: a quarter
            // of the way along, 0.75 + 0.25.
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 4);
        }
        // With 200 particles, more than 100 different sizes show that the value is drawn per
        // particle and not once per Emit call.
        Assert.True(system.Particles.ToArray().Select(p => p.StartSize).Distinct().Count() > 100);
    }

    [Theory]
    [InlineData(EmitterShape.Hemisphere)]
    [InlineData(EmitterShape.Cone)]
    [InlineData(EmitterShape.Box)]
    public void Upward_shapes_never_send_particles_down(EmitterShape shape)
    {
        var system = EffectsWorld.System(lifetime: 10f);
        system.Shape = shape;
        system.ConeAngle = 30f;

        system.Emit(200);

        // The emitter isn't rotated, so its upward axis is the world's Y.
        foreach (var p in system.Particles) Assert.True(p.Velocity.Y >= 0f, $"{shape} sent a particle down: {p.Velocity}");
    }

    [Fact]
    public void A_cone_keeps_its_directions_within_its_angle()
    {
        var system = EffectsWorld.System(lifetime: 10f);
        // No shape is set here, so the test relies on the cone being the default.
        system.ConeAngle = 20f;

        system.Emit(300);

        // The Y part of a unit direction is the cosine of its angle from straight up, so staying
        // within 20 degrees means Y is at least about 0.94.
        var cosLimit = MathF.Cos(20f * MathF.PI / 180f) - 1e-4f;
        foreach (var p in system.Particles) Assert.True(Vector3.Normalize(p.Velocity).Y >= cosLimit);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves_and_local_ones_follow_it()
    {
        var world = EffectsWorld.System(lifetime: 10f);
        var local = EffectsWorld.System(lifetime: 10f);
        world.SimulationSpace = SimulationSpace.World;
        foreach (var s in new[] { world, local })
        {
            // Without speed or radius a particle starts exactly at the emitter, so its world
            // position depends on the simulation space alone.
            s.StartSpeed = 0f;
            s.Radius = 0f;
            s.Transform.Position = new Vector3(1f, 0f, 0f);
            s.Emit(1);
            s.Transform.Position = new Vector3(5f, 0f, 0f);
        }

        // WorldPositionOf puts both systems in the same space: the world particle stays at X 1,
        // where it was emitted, and the local one moves to 5 with its emitter.
        Assert.Equal(new Vector3(1f, 0f, 0f), world.WorldPositionOf(world.Particles[0]));
        Assert.Equal(new Vector3(5f, 0f, 0f), local.WorldPositionOf(local.Particles[0]));
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_damping_slows_them()
    {
        var falling = EffectsWorld.System(lifetime: 10f);
        falling.StartSpeed = 0f;
        falling.GravityModifier = 1f;
        var damped = EffectsWorld.System(lifetime: 10f);
        damped.StartSpeed = 4f;
        // A cone with no angle sends the particle straight up, so Y holds the whole speed.
        damped.ConeAngle = 0f;
        damped.VelocityDamping = 0.5f;
        falling.Emit(1);
        damped.Emit(1);

        // Eight frames are exactly one second, so a gravity modifier of 1 gives a falling speed
        // equal to Gravity itself.
        _world.Frames(8);

        Assert.Equal(-ParticleSystem.Gravity, falling.Particles[0].Velocity.Y, 3);
        Assert.True(falling.Particles[0].Position.Y < -4f);
        // A loose range: damping of 0.5 over one second leaves roughly 2.4 of the initial 4,
        // whether worked out per frame or as an exponential.
        Assert.InRange(damped.Particles[0].Velocity.Y, 1f, 2.5f);
    }
}
