using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Runs the interface: at the start of each frame it turns the pointer's edges into button presses and clicks
/// against what was drawn last, and after LateUpdate and everything else of the post-late update (cameras included) it lays out every live canvas and lists what to draw, in
/// drawing order (canvases by sort order, then depth first). It starts on the running frame loop as soon as a
/// canvas is enabled, and answers <see cref="InterfaceHitTest"/>.
/// </summary>
public static partial class UiSystem
{
    private static readonly List<Canvas> Registered = new();
    private static readonly List<Canvas> Sorted = new();
    private static readonly Func<Vector2, bool> HitTestProvider = IsPointerOverElement;
    private static PhaseScheduler? _scheduledOn;

    /// <summary>Canvases enabled right now, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> Canvases => Registered;

    internal static void Register(Canvas canvas)
    {
        if (!Registered.Contains(canvas)) Registered.Add(canvas);
        EnsureRunning();
    }

    internal static void Unregister(Canvas canvas) => Registered.Remove(canvas);

    /// <summary>Schedules the pointer and layout passes on the current frame loop, once per loop.</summary>
    public static void EnsureRunning()
    {
        InterfaceHitTest.Provider = HitTestProvider;
        var scheduler = FrameLoop.Current.Scheduler;
        if (ReferenceEquals(_scheduledOn, scheduler)) return;
        _scheduledOn = scheduler;
        scheduler.Schedule(FramePhase.EarlyUpdate, new Pass(scheduler, early: true));
        // Last in its phase: cameras, world anchors and placement loops of the post-late update have all run.
        scheduler.ScheduleLast(FramePhase.PostLateUpdate, new Pass(scheduler, early: false));
    }

    /// <summary>Lays out every live canvas and rebuilds the drawing list; the frame's layout pass calls it.</summary>
    public static void LayoutAll()
    {
        SortCanvases();
        _commandCount = 0;
        var width = Screen.Width;
        var height = Screen.Height;
        for (var i = 0; i < Sorted.Count; i++) LayoutCanvas(Sorted[i], width, height, emit: true);
    }

    /// <summary>The live canvases ordered for drawing: by sort order, then by the order they were enabled.</summary>
    private static void SortCanvases()
    {
        Sorted.Clear();
        for (var i = 0; i < Registered.Count; i++)
        {
            var canvas = Registered[i];
            if (!IsLive(canvas)) continue;
            var at = Sorted.Count;
            while (at > 0 && Sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            Sorted.Insert(at, canvas);
        }
    }

    private static bool IsLive(Canvas canvas)
    {
        if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled) return false;
        // A canvas left behind by a scene that is gone does not draw; without scenes every canvas counts.
        return SceneManager.CurrentOrNull is null || RenderList.IsInLoadedScene(canvas);
    }

    /// <summary>Runs one of the two passes once per frame while its loop is the current one.</summary>
    private sealed class Pass : IPhaseItem
    {
        private readonly PhaseScheduler _scheduler;
        private readonly bool _early;

        public Pass(PhaseScheduler scheduler, bool early)
        {
            _scheduler = scheduler;
            _early = early;
        }

        public bool Tick()
        {
            if (!ReferenceEquals(_scheduledOn, _scheduler)) return false;
            try
            {
                if (_early) ProcessPointer(Input.InputDevices.Current.Pointer);
                else LayoutAll();
            }
            catch (Exception ex) { Logging.Log.Exception(ex, _early ? "the interface's pointer pass" : "the interface's layout pass"); }
            return true;
        }
    }
}
