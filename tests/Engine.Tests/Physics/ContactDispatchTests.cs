/*
 * Checks how contact callbacks are handed to an object's components, and how layer names become
 * masks. The tests call ContactDispatch directly, so no bodies have to meet. Recorder notes each
 * callback by name or throws instead, and the world's memory log shows what became of the
 * failures.
 */
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ContactDispatchTests : IDisposable
{
    private readonly EngineWorld _world = new();

    private MemoryLogSink _log => _world.Logs;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Callbacks_reach_enabled_components_only_and_one_failure_does_not_stop_the_rest()
    {
        var target = new GameObject("Buoy");
        // The failing recorder is added first, so it stands ahead of the listening one, which must
        // still get its calls.
        var failing = target.AddComponent<Recorder>();
        failing.Throw = true;
        var disabled = target.AddComponent<Recorder>();
        disabled.Enabled = false;
        var listening = target.AddComponent<Recorder>();
        var other = new GameObject("Log").AddComponent<SphereCollider>();

        ContactDispatch.TriggerEnter(target, other);
        ContactDispatch.TriggerStay(target, other);
        ContactDispatch.TriggerExit(target, other);
        ContactDispatch.CollisionEnter(target, new Collision(other, default, default));

        Assert.Equal(new[] { "enter", "stay", "exit", "collision" }, listening.Calls);
        Assert.Empty(disabled.Calls);
        // Each of the four calls fails once in the throwing recorder, and each failure is logged
        // as an error naming the object.
        Assert.Equal(4, _log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("'Buoy'")));
    }

    [Fact]
    public void An_inactive_object_hears_nothing()
    {
        var target = new GameObject("Buoy");
        var recorder = target.AddComponent<Recorder>();
        // The recorder itself stays enabled, so it is the inactive object that keeps the callback
        // away.
        target.SetActive(false);

        ContactDispatch.TriggerEnter(target, new GameObject("Log").AddComponent<SphereCollider>());

        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void Masks_are_built_from_layer_names_and_unknown_names_are_skipped()
    {
        Layers.Define(9, "Player");
        // Bits 4 and 9 give 16 + 512 = 528. The unknown name adds no bit and raises no error,
        // while NameToLayer answers -1 for it.
        Assert.Equal((1 << 4) | (1 << 9), LayerMask.GetMask("Water", "Player", "Nowhere").Value);
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // Assigning to an int uses the mask's implicit conversion, so a mask can be passed where
        // plain bits are expected.
        int asInt = LayerMask.GetMask("UI");
        Assert.Equal(1 << 5, asInt);
    }

    private sealed class Recorder : Component, IContactListener
    {
        public List<string> Calls { get; } = new();

        public bool Throw { get; set; }

        public void OnTriggerEnter(Collider other) => Record("enter");

        public void OnTriggerStay(Collider other) => Record("stay");

        public void OnTriggerExit(Collider other) => Record("exit");

        public void OnCollisionEnter(Collision collision) => Record("collision");

        private void Record(string call)
        {
            // The throw comes before the entry is added, so a failing recorder keeps an empty
            // list.
            if (Throw) throw new InvalidOperationException(call);
            Calls.Add(call);
        }
    }
}
