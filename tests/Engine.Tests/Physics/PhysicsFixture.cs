using System.Numerics;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>An engine world with physics stepping with the loop; <see cref="Steps"/> runs whole fixed steps.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float FixedStep = 0.02f;

    private readonly EngineWorld _engine = new(new EngineWorldOptions { Physics = true });

    protected FrameLoop Loop => _engine.Loop;

    protected PhysicsWorld World => _engine.Physics!;

    protected MemoryLogSink LogSink => _engine.Logs;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    protected void Steps(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame(FixedStep);
    }

    protected static T Place<T>(string name, Vector3 position, int layer = 0) where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

    public virtual void Dispose() => _engine.Dispose();

    /// <summary>Writes down every trigger and contact callback its object hears, as "enter Other".</summary>
    protected sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = new();

        public void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other) => Heard.Add("stay " + other.Name);

        public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);

        public void OnCollisionEnter(Collision collision) => Heard.Add("collision " + collision.GameObject.Name);
    }
}
