using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>An engine world with physics stepping with the loop; its frames are exactly one fixed step each.</summary>
public abstract class PhysicsFixture() : EngineWorld(new EngineWorldOptions { Physics = true, FrameTime = FixedStep })
{
    protected const float FixedStep = 0.02f;

    protected PhysicsWorld World => Physics!;

    protected static T Place<T>(string name, Vector3 position, int layer = 0) where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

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
