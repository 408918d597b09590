using Engine.Effects;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Tests.Effects;

/// <summary>An engine world with frames of 1/8 s (exact in binary) and a seeded random source.</summary>
public sealed class EffectsWorld : IDisposable
{
    public const float Step = 0.125f;

    private readonly EngineWorld _engine = new(new EngineWorldOptions { Seed = 7 });

    public FrameLoop Loop => _engine.Loop;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame(Step);
    }

    /// <summary>A system on a new object that plays at once, emitting nothing until told to.</summary>
    public static ParticleSystem System(float duration = 1f, float lifetime = 0.5f, StopAction stop = StopAction.None)
    {
        var system = new GameObject("Effect").AddComponent<ParticleSystem>();
        system.MaxParticles = 500;
        system.Duration = duration;
        system.StartLifetime = lifetime;
        system.StopAction = stop;
        return system;
    }

    public void Dispose() => _engine.Dispose();
}
