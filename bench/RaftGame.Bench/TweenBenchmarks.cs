using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.Loop;
using Engine.Objects;
using Engine.Tweening;

namespace RaftGame.Bench;

/// <summary>One frame with 1,000 running tweens: 500 endless float tweens and 500 endless local moves.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private readonly float[] _values = new float[500];
    private EngineWorld _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create();
        for (var i = 0; i < _values.Length; i++)
        {
            var index = i;
            Tween.To(() => _values[index], v => _values[index] = v, 1f, 1f + i * 0.001f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < 500; i++)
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
