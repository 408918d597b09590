/*
 * Exercises GetCopyOf between two live components, and the AddComponent overload that builds a new
 * component from a model. The nested component classes each supply one edge case: state declared
 * on a base class, a private field without a public setter, a getter that throws, and a subclass
 * of the copied type. xUnit creates a new instance per test, so each test runs in its own
 * LoopWorld and disposes it afterwards.
 */
using Engine.Objects;
using Game.Scripts.Extension;
using Game.Tests.Support;

namespace Game.Tests.Extension;

public sealed class ExtensionComponentTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void GetCopyOf_copies_the_properties_and_fields_the_class_declares_and_skips_failing_ones()
    {
        var source = new GameObject("Source").AddComponent<Sail>();
        source.Speed = 4.5f;
        source.SetSecret("red");
        source.Inherited = 7;
        var copy = new GameObject("Copy").AddComponent<Sail>();

        var result = copy.GetCopyOf(source);

        Assert.Same(copy, result);
        Assert.Equal(4.5f, copy.Speed);
        Assert.Equal("red", copy.Secret);
        // Inherited is declared on Rigging rather than Sail, so the source's 7 stays behind and
        // the copy keeps the default 0.
        Assert.Equal(0, copy.Inherited);
        Assert.Equal("Copy", copy.Name);
    }

    [Fact]
    public void GetCopyOf_between_different_classes_copies_nothing()
    {
        var source = new GameObject("Source").AddComponent<FastSail>();
        source.Speed = 9f;
        var copy = new GameObject("Copy").AddComponent<Sail>();

        // The type argument is Sail on both sides, but the source is a FastSail at run time; that
        // mismatch gives null and leaves Speed at 0.
        Assert.Null(copy.GetCopyOf<Sail>(source));
        Assert.Equal(0f, copy.Speed);
    }

    [Fact]
    public void AddComponent_with_a_model_adds_a_copy_of_it()
    {
        var model = new GameObject("Model").AddComponent<Sail>();
        model.Speed = 2f;
        var raft = new GameObject("Raft");

        var added = raft.AddComponent<Sail>(model);

        Assert.NotNull(added);
        Assert.NotSame(model, added);
        Assert.Same(raft, added.GameObject);
        Assert.Equal(2f, added.Speed);
    }

    private class Rigging : Component
    {
        public int Inherited { get; set; }
    }

    private class Sail : Rigging
    {
        private string _secret = string.Empty;

        public float Speed { get; set; }

        public string Secret => _secret;

        /// <summary>Reading it fails; the copy goes on regardless.</summary>
        public int Broken { get => throw new InvalidOperationException("torn"); set { } }

        public void SetSecret(string value) => _secret = value;
    }

    private sealed class FastSail : Sail
    {
    }
}
