/*
 * Measures one engine frame against a growing number of tweens. Setup starts them all with endless
 * loops, so none finishes and the load stays the same throughout the timed calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.Objects;
using Engine.Tweening;

namespace RaftGame.Bench;

/// <summary>One frame with 250, 1,000 or 4,000 running tweens, half endless float tweens and half endless local moves.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private float[] _values = null!;
    private EngineWorld _engine = null!;

    [Params(250, 1000, 4000)]
    public int TweenCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _values = new float[TweenCount / 2];
        _engine = BenchWorld.Create();
        for (var i = 0; i < _values.Length; i++)
        {
            // Each pair of lambdas needs its own copy: a for loop has a single i, which would
            // equal the array's length once the loop ends and put every access out of range.
            var index = i;
            Tween.To(() => _values[index], v => _values[index] = v, 1f, 1f + i * 0.001f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < TweenCount / 2; i++)
        {
            new GameObject($"Buoy {i}").Transform.DoLocalMove(new Vector3(i, 1f, 0f), 2f)
                .SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart);
        }
        _engine.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>A frame of 1/60 s, every tween stepping once.</summary>
    [Benchmark]
    public void Frame() => _engine.Frames();
}
