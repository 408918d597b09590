/*
 * Runs pooled particle effects frame by frame to check that activation plays them, that the end of
 * play returns them to the pool, and that a colour fade reaches a list of systems. Effect builds
 * the template used throughout, and the pool tests take an instance with GetFree, activate it
 * themselves and then advance the shared LoopWorld.
 */
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Core;
using Game.Scripts.Pool;
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class ParticleControllerTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The lambda builds a new object per instance, with its duration set before the controller is
    /// added.
    /// </summary>
    private static Template<ParticleController> Effect(float duration) => new("Splash", parent =>
    {
        var go = new GameObject("Splash", parent);
        go.AddComponent<ParticleSystem>().Duration = duration;
        go.AddComponent<ParticleController>();
        return go;
    });

    [Fact]
    public void A_pooled_effect_plays_when_activated_and_returns_itself_when_it_stops()
    {
        var pool = new PoolObjects<ParticleController>(Effect(0.1f), new GameObject("Effects").Transform, 2);
        var effect = pool.GetFree();
        var system = effect.GetComponent<ParticleSystem>()!;

        effect.GameObject.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Equal(StopAction.Callback, system.StopAction);

        // The 0.1 s effect must outlast three frames and be gone after six, which brackets the
        // moment of its return.
        _world.Frames(3);
        Assert.True(effect.GameObject.ActiveSelf);
        _world.Frames(3);

        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Same(effect, pool.GetFree());
    }

    [Fact]
    public void A_stopped_effect_replays_from_the_start_when_taken_again()
    {
        var pool = new PoolObjects<ParticleController>(Effect(0.1f), new GameObject("Effects").Transform, 1);
        var effect = pool.GetFree();
        effect.GameObject.SetActive(true);
        _world.Frames(10);

        // Ten frames outlast the effect. GetFree must hand back the same instance, or the checks
        // on the first one below would find it stopped.
        pool.GetFree().GameObject.SetActive(true);

        var system = effect.GetComponent<ParticleSystem>()!;
        Assert.True(system.IsPlaying);
        Assert.Equal(0f, system.ElapsedTime);
    }

    [Fact]
    public void SetColorLifeTime_keeps_the_colour_and_fades_it_out_on_every_listed_system()
    {
        var controller = Effect(1f).Instantiate();
        var systems = new[] { new GameObject("A").AddComponent<ParticleSystem>(), new GameObject("B").AddComponent<ParticleSystem>() };
        controller.Particles = systems;
        var teal = new Color(0f, 0.5f, 0.5f);

        controller.SetColorLifeTime(teal);

        Assert.All(systems, s =>
        {
            Assert.Equal(teal, s.ColorOverLifetime!.Evaluate(0f));
            // Only alpha moves, in a straight line from 1 to 0, so halfway it is 0.5.
            Assert.Equal(teal with { A = 0.5f }, s.ColorOverLifetime.Evaluate(0.5f));
            Assert.Equal(teal with { A = 0f }, s.ColorOverLifetime.Evaluate(1f));
        });
    }
}
