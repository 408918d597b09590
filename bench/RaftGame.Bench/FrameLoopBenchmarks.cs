using Engine.App;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;

namespace RaftGame.Bench;

/// <summary>One frame of the loop with 500, 2,000 or 8,000 components that update every frame and every fixed step.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private EngineContext _context = null!;
    private FrameLoop _loop = null!;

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
        var registry = new SceneRegistry();
        registry.Register("Bench", _ =>
        {
            for (var i = 0; i < ComponentCount; i++) new GameObject($"Spinner {i}").AddComponent<Spinner>();
        });
        _context = new EngineContext(new EngineContextOptions { Scenes = registry });
        _loop = _context.Loop;
        _context.Scenes.LoadScene("Bench");
        for (var i = 0; i < 10; i++) _loop.RunFrame(1f / 50f);
    }

    [GlobalCleanup]
    public void Cleanup() => _context.Dispose();

    /// <summary>A frame of 0.02 s: one fixed step and one update of every component.</summary>
    [Benchmark]
    public void Frame() => _loop.RunFrame(1f / 50f);
}
