using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Runs the interface: at the start of each frame it turns the pointer's edges into button presses and clicks
/// against what was drawn last, and after LateUpdate and everything else of the post-late update (cameras included) it lays out every live canvas and lists what to draw, in
/// drawing order (canvases by sort order, then depth first): the frame's "interface pointer" and "interface layout"
/// systems. It answers <see cref="InterfaceHitTest"/>.
/// </summary>
public static partial class UiSystem
{
    private static readonly Func<Vector2, bool> HitTestProvider = IsPointerOverElement;

    private static InterfaceState State => App.EngineContext.Current.Interface;

    /// <summary>Canvases enabled right now, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> Canvases => State.Registered;

    internal static void Register(Canvas canvas)
    {
        var state = canvas.GameObject.World.Get<InterfaceState>();
        state.HitTest = HitTestProvider;
        if (!state.Registered.Contains(canvas)) state.Registered.Add(canvas);
    }

    internal static void Unregister(Canvas canvas) => canvas.GameObject.World.Get<InterfaceState>().Registered.Remove(canvas);

    /// <summary>Lays out every live canvas and rebuilds the drawing list; the frame's layout pass calls it.</summary>
    public static void LayoutAll() => LayoutAll(State);

    /// <summary>Lays out the live canvases of one run's interface; its layout pass calls it.</summary>
    internal static void LayoutAll(InterfaceState state)
    {
        SortCanvases(state);
        state.CommandCount = 0;
        var width = state.ScreenWidth;
        var height = state.ScreenHeight;
        var sorted = state.Sorted;
        for (var i = 0; i < sorted.Count; i++) LayoutCanvas(state, sorted[i], width, height, emit: true);
    }

    /// <summary>The live canvases ordered for drawing: by sort order, then by the order they were enabled.</summary>
    private static void SortCanvases(InterfaceState state)
    {
        var sorted = state.Sorted;
        var registered = state.Registered;
        sorted.Clear();
        for (var i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            if (!IsLive(canvas)) continue;
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            sorted.Insert(at, canvas);
        }
    }

    private static bool IsLive(Canvas canvas)
    {
        if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled) return false;
        // A canvas left behind by a scene that is gone does not draw; without scenes every canvas counts.
        return canvas.GameObject.World.Scenes is null || RenderList.IsInLoadedScene(canvas);
    }
}
