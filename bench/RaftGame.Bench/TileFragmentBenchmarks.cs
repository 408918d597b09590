using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.App;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Raft;

namespace RaftGame.Bench;

/// <summary>
/// Frames of one fixed step (0.02 s) of a raft tile whose 20 plank fragments burst over a deck and fly home in a
/// staggered heal, over and over: burst, 40 steps of flight, heal, 40 steps of return.
/// </summary>
[MemoryDiagnoser]
public class TileFragmentBenchmarks
{
    private const float Step = 0.02f;
    private EngineWorld _engine = null!;
    private TileRaft _part = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create(new EngineWorldOptions { Physics = true, FrameTime = Step });
        var deck = new GameObject("Deck");
        deck.Transform.Position = new Vector3(0f, -1f, 0f);
        deck.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);

        var partObject = new GameObject("Floor");
        partObject.SetActive(false);
        _part = partObject.AddComponent<TileRaft>();
        _part._force = 4f;
        _part._durationHeal = 0.6f;
        for (var i = 0; i < 20; i++)
        {
            var timber = new GameObject("Plank_" + i, partObject.Transform);
            timber.Transform.LocalPosition = new Vector3(i % 5 * 0.4f - 0.8f, 0.2f + i / 5 * 0.12f, 0f);
            var body = timber.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = 3f;
            var collider = timber.AddComponent<BoxCollider>();
            collider.Size = new Vector3(0.36f, 0.1f, 1.9f);
            _part.Fragments.Add(new TileRaft.FragmentData(body, collider) { DefaultPosition = timber.Transform.LocalPosition });
        }
        partObject.SetActive(true);
        for (var i = 0; i < 400; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>One frame holding exactly one fixed step, at some point of the burst-and-heal cycle.</summary>
    [Benchmark]
    public void Frame()
    {
        switch (_frame++ % 80)
        {
            case 0: _part.Explosion(Vector3.UnitY); break;
            case 40: _part.Heal(); break;
        }
        _engine.Frames();
    }
}
