using Engine.Loop;
using Engine.UI;

namespace Engine.App;

public sealed partial class EngineContext
{
    /// <summary>The engine's systems, each joining the frame once, here, in its phase and place.</summary>
    private void DeclareSystems()
    {
        var loop = Loop;
        loop.AddSystem("input actions", FramePhase.EarlyUpdate, 100, InputActions.EvaluateAll);
        loop.AddSystem("interface pointer", FramePhase.EarlyUpdate, 200, () => UiSystem.ProcessPointer(Interface, Input.Devices.Pointer));
        loop.AddSystem("physics and contacts", FramePhase.FixedUpdate, 400, () => Physics?.Step());
        loop.AddSystem("tweens", FramePhase.EndOfUpdate, 100, Tweens.Run);
        loop.AddSystem("animation pass", FramePhase.Animation, 100, Animation.Run);
        loop.AddSystem("camera brain", FramePhase.PostLateUpdate, 100, RunCameraBrains);
        loop.AddSystem("path answers", FramePhase.PostLateUpdate, 200, AnswerPaths);
        // Last of all: cameras, world anchors and the game's post-late work have placed everything the interface follows.
        loop.AddSystem("interface layout", FramePhase.PostLateUpdate, 1000, () => UiSystem.LayoutAll(Interface));
    }

    private void RunCameraBrains()
    {
        var brains = CameraBrains;
        for (var i = 0; i < brains.Count; i++)
        {
            try { brains[i].Tick(); }
            catch (Exception ex) { Log.Exception(ex, $"the camera brain on '{brains[i].Name}'"); }
        }
    }

    private void AnswerPaths()
    {
        var surfaces = NavigationSurfaces;
        for (var i = 0; i < surfaces.Count; i++) surfaces[i].AnswerQueued();
    }
}
