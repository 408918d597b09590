using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A frame loop, a scene, a pointer fed by the test and a screen of the given size (the reference size unless told).</summary>
internal sealed class UiWorld(int width = 1080, int height = 1920)
    : EngineWorld(new EngineWorldOptions { ScreenWidth = width, ScreenHeight = height })
{
    public InputFeed Feed => Input;

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element of the given size centred on its parent (anchors and pivot at the middle).</summary>
    public static RectTransform Element(string name, Component parent, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image ImageOn(Component element, Color? color = null)
    {
        var image = element.GameObject.AddComponent<Image>();
        if (color is { } c) image.Color = c;
        return image;
    }

    /// <summary>Queues pointer events (screen pixels from the bottom-left) and runs a frame, which latches them.</summary>
    public void Tap(Vector2 down, Vector2 up)
    {
        Feed.PointerDown(down.X, down.Y);
        Feed.PointerUp(up.X, up.Y);
        Frames();
    }

    public void Press(Vector2 at)
    {
        Feed.PointerDown(at.X, at.Y);
        Frames();
    }

    public void Release(Vector2 at)
    {
        Feed.PointerUp(at.X, at.Y);
        Frames();
    }
}
