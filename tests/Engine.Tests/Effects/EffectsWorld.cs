using Engine.Effects;
using Engine.Objects;

namespace Engine.Tests.Effects;

/// <summary>An engine world with frames of 1/8 s (exact in binary) and a seeded random source.</summary>
public sealed class EffectsWorld() : EngineWorld(new EngineWorldOptions { Seed = 7, FrameTime = Step })
{
    public const float Step = 0.125f;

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
}
