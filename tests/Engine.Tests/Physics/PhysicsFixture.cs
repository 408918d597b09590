using System.Numerics;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>A frame loop, a scene and a physics world stepping with the loop; <see cref="Steps"/> runs whole fixed steps.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float FixedStep = 0.02f;

    protected PhysicsFixture()
    {
        Lifecycle.Reset();
        Loop = new FrameLoop();
        FrameLoop.Current = Loop;
        SceneManager.Current = new SceneManager(new SceneRegistry(), Loop);
        World = new PhysicsWorld();
        World.AttachTo(Loop);
        Log.AddSink(LogSink);
    }

    protected FrameLoop Loop { get; }

    protected PhysicsWorld World { get; }

    protected MemoryLogSink LogSink { get; } = new();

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

    public virtual void Dispose()
    {
        Log.RemoveSink(LogSink);
        World.Dispose();
        Layers.ResetToDefaults();
        Lifecycle.Reset();
    }

    /// <summary>Writes down every trigger and contact callback its object hears, as "enter Other".</summary>
    protected sealed class Listener : Component
    {
        public List<string> Heard { get; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);

        protected internal override void OnTriggerStay(Collider other) => Heard.Add("stay " + other.Name);

        protected internal override void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);

        protected internal override void OnCollisionEnter(Collision collision) => Heard.Add("collision " + collision.GameObject.Name);
    }
}
