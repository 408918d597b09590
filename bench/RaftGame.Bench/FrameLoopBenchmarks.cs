using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.Loop;
using Engine.Objects;

namespace RaftGame.Bench;

/// <summary>One frame of the loop with 500, 2,000 or 8,000 components that update every frame and every fixed step.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private EngineWorld _engine = null!;

    private sealed class Spinner : Component
    {
        public float Angle;
        public float Steps;

        protected internal override void Update() => Angle += Time.DeltaTime;

        protected internal override void FixedUpdate() => Steps += Time.FixedDeltaTime;
    }

    [Params(500, 2000, 8000)]
    public int ComponentCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create(new EngineWorldOptions { FrameTime = 1f / 50f });
        _engine.Registry.Register("Bench", _ =>
        {
            for (var i = 0; i < ComponentCount; i++) new GameObject($"Spinner {i}").AddComponent<Spinner>();
        });
        _engine.Scenes.LoadScene("Bench");
        _engine.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>A frame of 0.02 s: one fixed step and one update of every component.</summary>
    [Benchmark]
    public void Frame() => _engine.Frames();
}
