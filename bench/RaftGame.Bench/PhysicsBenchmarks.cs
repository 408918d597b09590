/*
 * Measures the physics step alone, without the rest of a frame. Setup lays out a grid of trigger
 * spheres, kinematic bodies that sweep through it, and a separate deck with dynamic boxes falling
 * onto it, then runs steps until the scene settles. Setup and the benchmark share one step routine
 * and one tick counter, so the bodies carry on along their paths when timing starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.Objects;
using Engine.Physics;

namespace RaftGame.Bench;

/// <summary>
/// One fixed physics step of a busy sea: 100 kinematic bodies moved by position through a field of 300 trigger
/// spheres, and 50 dynamic fragments resting on a deck.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private readonly Rigidbody[] _movers = new Rigidbody[100];
    private EngineWorld _engine = null!;
    private PhysicsWorld _world = null!;
    /// <summary>
    /// Steps taken so far; it alone drives the movers' paths.
    /// </summary>
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create(new EngineWorldOptions { Physics = true });
        _world = _engine.Physics!;

        for (var i = 0; i < 300; i++)
        {
            var coin = new GameObject($"Coin {i}");
            // A grid of 30 by 10, 2 apart: coin 65 stands at x 10, z 4. With radius 0.6 neighbours
            // stay 0.8 clear of each other.
            coin.Transform.Position = new Vector3(i % 30 * 2f, 5f, i / 30 * 2f);
            var zone = coin.AddComponent<SphereCollider>();
            zone.Radius = 0.6f;
            zone.IsTrigger = true;
        }
        for (var i = 0; i < _movers.Length; i++)
        {
            var fish = new GameObject($"Fish {i}");
            // Starting at the path's tick 0 keeps the first move, to tick 1, a small one.
            fish.Transform.Position = MoverPosition(i, 0);
            fish.AddComponent<SphereCollider>().Radius = 0.4f;
            var body = fish.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            _movers[i] = body;
        }
        var deck = new GameObject("Deck");
        deck.Transform.Position = new Vector3(0f, 0f, -40f);
        deck.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        for (var i = 0; i < 50; i++)
        {
            var fragment = new GameObject($"Fragment {i}");
            // Ten columns of five, 1.2 apart in height: fragment 23 starts at (-4, 3.9, -37),
            // above 3 and 13. The deck's top is at y 0.5.
            fragment.Transform.Position = new Vector3(i % 10 * 2f - 10f, 1.5f + i / 10 * 1.2f, -40f + i % 5);
            fragment.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.3f, 0.5f);
            fragment.AddComponent<Rigidbody>().Interpolate = true;
        }
        // Let the fragments settle and every buffer grow to its working size.
        for (var i = 0; i < 500; i++) StepOnce();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
    }

    /// <summary>Moves every kinematic body, then runs one fixed step.</summary>
    [Benchmark]
    public void FixedStep() => StepOnce();

    private void StepOnce()
    {
        _tick++;
        // Targets are set before the step so that this step carries them out.
        for (var i = 0; i < _movers.Length; i++) _movers[i].MovePosition(MoverPosition(i, _tick));
        _world.Step(Step);
    }

    private static Vector3 MoverPosition(int i, int tick)
    {
        var phase = tick * 0.02f + i * 0.37f;
        // X sweeps 1 to 57 and z swings 1 either side of a coin row, at the coins' height, so
        // movers keep crossing triggers and stay away from the deck, which ends at z -20.
        return new Vector3(29f + 28f * MathF.Sin(phase * 0.5f), 5f, i % 10 * 2f + MathF.Sin(phase));
    }
}
