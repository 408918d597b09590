/*
 * Checks when a particle system's play ends and what follows, and how a living particle's colour
 * and size change with age. A play ends by itself once emission is over and no particle is left,
 * or at once through Stop; only then does the stop action run. The last test covers the curve that
 * size over lifetime relies on.
 */
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Tests.Effects;

public sealed class ParticleStopTests : IDisposable
{
    private readonly EffectsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_play_outlasts_its_duration_until_its_last_particle_dies()
    {
        var system = EffectsWorld.System(duration: 0.5f, lifetime: 1f, stop: StopAction.Disable);
        system.Bursts.Add(new ParticleBurst(0.25f, 3));

        // Four frames reach the duration of 0.5 s, which ends emission but not the play, because
        // the burst's particles are still alive.
        _world.Frames(4);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.Equal(3, system.ParticleCount);

        _world.Frames(5); // the burst came in frame 3 (0.25 s) and dies 1 s later, in frame 11
        Assert.True(system.IsPlaying);
        _world.Frames(2);

        Assert.False(system.IsPlaying);
        Assert.False(system.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Nothing is emitted, so the play ends with its duration of 0.25 s, well within the six
    /// frames. The Stopped event is raised for Callback only, and a destroyed object still reads as
    /// active, which is why existence is checked separately.
    /// </summary>
    [Theory]
    [InlineData(StopAction.None, true, false)]
    [InlineData(StopAction.Disable, false, false)]
    [InlineData(StopAction.Destroy, true, true)]
    [InlineData(StopAction.Callback, true, false)]
    public void The_stop_action_runs_when_a_play_ends(StopAction action, bool staysActive, bool destroyed)
    {
        var system = EffectsWorld.System(duration: 0.25f, stop: action);
        var reports = 0;
        system.Stopped += _ => reports++;

        _world.Frames(6);

        Assert.False(system.IsPlaying);
        Assert.Equal(staysActive, system.GameObject.ActiveSelf);
        Assert.Equal(destroyed, !EngineObject.Exists(system.GameObject));
        Assert.Equal(action == StopAction.Callback ? 1 : 0, reports);
    }

    [Fact]
    public void Stop_clears_the_particles_and_reports_once_however_often_it_is_called()
    {
        var system = EffectsWorld.System(lifetime: 10f, stop: StopAction.Callback);
        var reports = 0;
        system.Stopped += _ => reports++;
        system.Emit(4);

        // The second call finds the play already over and must not report again, nor may the
        // frames after it.
        system.Stop();
        system.Stop();
        _world.Frames(3);

        Assert.Equal((0, 1), (system.ParticleCount, reports));
    }

    [Fact]
    public void Stop_emitting_lets_the_particles_finish_before_the_play_ends()
    {
        var system = EffectsWorld.System(lifetime: 0.5f, stop: StopAction.Callback);
        // A looping system does not end by its duration, so StopEmitting is what brings this play
        // to its end.
        system.Loop = true;
        system.RateOverTime = 8f;
        var reports = 0;
        system.Stopped += _ => reports++;
        _world.Frames(4);

        system.StopEmitting();
        // The newest particle lives 0.5 s, or four frames: after two some remain, after five in
        // total none do.
        _world.Frames(2);
        Assert.True(system.ParticleCount > 0);
        Assert.Equal(0, reports);
        _world.Frames(3);

        Assert.Equal((0, 1), (system.ParticleCount, reports));
    }

    /// <summary>
    /// Halfway values multiply the start values. At age 0.25 the gradient gives 0.75 grey and 0.75
    /// alpha, so green is 0.5 * 0.75 = 0.375, and the size is 2 * 0.5 = 1; at 0.75 the curve gives
    /// 0.75, so the size is 1.5.
    /// </summary>
    [Fact]
    public void Colour_and_size_over_lifetime_follow_each_particle_s_age()
    {
        var system = EffectsWorld.System(lifetime: 1f);
        system.StartColor = new Color(1f, 0.5f, 0f);
        system.StartSize = 2f;
        system.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Black, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        system.SizeOverLifetime = new EffectCurve((0f, 0f), (0.5f, 1f), (1f, 0.5f));
        system.Emit(1);

        // This is a snapshot: it keeps age 0 while the system's own particle grows older, so it
        // can be checked at the end.
        var young = system.Particles[0];
        _world.Frames(2); // a quarter of its life
        var quarter = system.Particles[0];
        _world.Frames(4);
        var late = system.Particles[0];

        Assert.Equal((new Color(1f, 0.5f, 0f), 0f), (system.ColorOf(young), system.SizeOf(young)));
        Assert.Equal(new Color(0.75f, 0.375f, 0f, 0.75f), system.ColorOf(quarter));
        Assert.Equal(1f, system.SizeOf(quarter), 5);
        Assert.Equal(1.5f, system.SizeOf(late), 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2f, 0f)]
    public void An_effect_curve_joins_its_keys_with_lines_and_holds_the_ends(float time, float expected)
    {
        // The keys are given out of order on purpose of the check: 0.25 yields 0.5 only if they
        // are sorted by time first.
        var curve = new EffectCurve((1f, 0f), (0f, 0f), (0.5f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }
}
