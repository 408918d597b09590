/*
 * Gives the host tests a playable session with a small fixed scene and a record of the calls it
 * receives. `Boot` registers the scene builder and loads the scene; each `Frame` then advances the
 * engine world by one step and notes the input seen in it. The loop, input feed, render snapshot
 * and logs all come from one `EngineWorld`, so the host and the records share the same clock and
 * devices. `Boot` has to come before the first frame for there to be a scene to show.
 */
using System.Numerics;
using Engine.App;
using Engine.Input;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using RaftGame.Hosting;

namespace RaftGame.Tests.Hosting;

/// <summary>
/// A small stand-in for the game: a raft of planks on a see-through sea under a sky, seen from behind and above.
/// It records what the host did to it, so host tests can check the calls.
/// </summary>
public sealed class DemoSession : IGameSession
{
    /// <summary>
    /// Kept once because `Enum.GetValues` builds a new array on each call and the keys are scanned
    /// every frame.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly List<string> _calls = new();
    /// <summary>
    /// Null until `Boot`, which lets `Dispose` work on a session that never started.
    /// </summary>
    private SceneManager? _scenes;

    private readonly EngineWorld _engine = new();

    public FrameLoop Loop => _engine.Loop;

    /// <summary>What the session's log received.</summary>
    public Engine.Logging.MemoryLogSink Logs => _engine.Logs;

    public InputFeed Input => _engine.Input;

    public RenderSnapshot Render => _engine.Context.Render;

    public int FrameCount => Loop.Clock.FrameCount;

    /// <summary>
    /// Compares with `&gt;=`, so the request stays up once made: with `QuitAtFrame` 4 it is false
    /// after frame 3 and true from frame 4 on. With no frame set it is false.
    /// </summary>
    public bool QuitRequested => QuitAtFrame is { } f && FrameCount >= f;

    /// <summary>Asks to quit once this frame has run.</summary>
    public int? QuitAtFrame { get; set; }

    /// <summary>The frame that throws an exception nothing in the game handles.</summary>
    public int? ThrowAtFrame { get; set; }

    /// <summary>Boot, focus, pause and quit calls in order, e.g. "focus:False".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The frame times the host passed, in order.</summary>
    public List<float> Deltas { get; } = new();

    /// <summary>Pointer presses and key presses the game saw, as "frame:down@x,y" or "frame:key:A".</summary>
    public List<string> SeenInput { get; } = new();

    public double RealTimeAtLastFrame { get; private set; }

    public void Boot()
    {
        // Noted before the loading starts, so the call is on record even if the scene fails to
        // build.
        _calls.Add("boot");
        _scenes = _engine.Scenes;
        _scenes.Registry.Register("Demo", BuildScene);
        _scenes.LoadScene("Demo");
    }

    public void Frame(float deltaSeconds)
    {
        // The time is recorded before the engine runs, so a frame that throws still leaves its
        // delta in the list.
        Deltas.Add(deltaSeconds);
        _engine.Frames(1, deltaSeconds);
        RealTimeAtLastFrame = Loop.Clock.RealtimeSinceStartup;
        // Thrown after the engine has finished the frame but before its input is noted, so
        // `SeenInput` has no entry for that frame. A null `ThrowAtFrame` equals no count.
        if (FrameCount == ThrowAtFrame) throw new InvalidOperationException("a fault nothing handles");
        var pointer = Input.Devices.Pointer;
        // A press and a release within one frame are both noted, the press first.
        if (pointer.WasPressedThisFrame) SeenInput.Add($"{FrameCount}:down@{pointer.PressPosition.X},{pointer.PressPosition.Y}");
        if (pointer.WasReleasedThisFrame) SeenInput.Add($"{FrameCount}:up@{pointer.ReleasePosition.X},{pointer.ReleasePosition.Y}");
        // Keys pressed in the same frame are listed in the enum's order, not in the order they
        // were pressed.
        foreach (var key in AllKeys)
            if (key != Key.None && Input.Devices.Keyboard.WasPressedThisFrame(key)) SeenInput.Add($"{FrameCount}:key:{key}");
    }

    public void SetFocus(bool hasFocus) => _calls.Add($"focus:{hasFocus}");

    public void SetPaused(bool paused) => _calls.Add($"pause:{paused}");

    public void Quit() => _calls.Add("quit");

    public void Dispose()
    {
        // The scene is unloaded while the engine world it lives in still exists; disposing the
        // engine first would pull that world from under it.
        _scenes?.UnloadActive();
        _engine.Dispose();
    }

    private static void BuildScene(Scene scene)
    {
        var sky = new GameObject("Sky").AddComponent<SkySettings>();
        sky.Top = Color.FromHex("#2F6FB5");
        sky.Horizon = Color.FromHex("#CFEAF4");

        var sea = Shape(null, "Sea", ShapeKind.Plane, Vector3.Zero, new Vector3(400f, 1f, 400f), Color.FromHex("#1E8FA8B0"));
        sea.Translucent = true;
        // Lies six units below the translucent sea, so there is something to see through the
        // water.
        Shape(null, "Sea Floor", ShapeKind.Plane, new Vector3(0f, -6f, 0f), new Vector3(400f, 1f, 400f), Color.FromHex("#0B4A5C"));

        var raft = new GameObject("Raft");
        // The turn is set on the parent, so planks, beams and passengers placed in its local space
        // all turn together.
        raft.Transform.LocalEulerAngles = new Vector3(0f, 8f, 0f);
        var wood = Color.FromHex("#B5814C");
        for (var i = 0; i < 7; i++)
        {
            // Varies the brightness between 0.88 and 1 without randomness, so each run draws the
            // same picture. The remainders for planks 0 to 6 are 0, 3, 1, 4, 2, 0, 3, so
            // neighbours always differ; plank 1 gets 0.88 + 0.12 * 3 / 4 = 0.97.
            var shade = 0.88f + 0.12f * ((i * 3 % 5) / 4f);
            // Plank centres run from -1.8 to 1.8 in steps of 0.6, and the width of 0.54 leaves
            // gaps of 0.06. Alpha is set back to 1 so that shading cannot make the wood
            // see-through.
            Shape(raft.Transform, $"Plank {i}", ShapeKind.Box, new Vector3(-1.8f + i * 0.6f, 0.12f, 0f), new Vector3(0.54f, 0.14f, 4f), (wood * shade) with { A = 1f });
        }
        var beam = (wood * 0.65f) with { A = 1f };
        Shape(raft.Transform, "Beam Front", ShapeKind.Box, new Vector3(0f, -0.02f, 1.3f), new Vector3(4.4f, 0.16f, 0.3f), beam);
        Shape(raft.Transform, "Beam Back", ShapeKind.Box, new Vector3(0f, -0.02f, -1.3f), new Vector3(4.4f, 0.16f, 0.3f), beam);
        Shape(raft.Transform, "Barrel", ShapeKind.Cylinder, new Vector3(1.2f, 0.55f, 0.6f), new Vector3(0.6f, 0.8f, 0.6f), Color.FromHex("#6B4226"));
        Shape(raft.Transform, "Survivor", ShapeKind.Capsule, new Vector3(-0.6f, 0.95f, -0.3f), new Vector3(0.5f, 1.5f, 0.5f), Color.FromHex("#E07A3F"));
        Shape(raft.Transform, "Head", ShapeKind.Sphere, new Vector3(-0.6f, 1.95f, -0.3f), new Vector3(0.42f, 0.42f, 0.42f), Color.FromHex("#F2C8A0"));
        Shape(null, "Fish", ShapeKind.Sphere, new Vector3(-2.6f, -0.7f, 4.5f), new Vector3(0.9f, 0.55f, 1.4f), Color.FromHex("#F06C5B"));
        Shape(null, "Coin", ShapeKind.Sphere, new Vector3(3.5f, 0.3f, 6f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#F5C542"));

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 6f, -9f);
        // Aimed after it is placed, because the direction depends on the camera's position.
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 2f));
        cameraObject.AddComponent<Camera>().BackgroundColor = sky.Horizon;
    }

    private static ShapeRenderer Shape(Transform? parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        // The parent is given at creation, so the position set next is relative to it; with a null
        // parent it is a world position.
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        r.Size = size;
        r.Color = color;
        return r;
    }
}
