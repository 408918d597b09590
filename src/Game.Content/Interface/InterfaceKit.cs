using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;

namespace Game.Content.Interface;

/// <summary>Small builders for the level's interface: rectangles, panels, labels and buttons at reference size.</summary>
internal static class InterfaceKit
{
    public static readonly Sprite Panel = new("Panel", SpriteShape.RoundedRect, cornerRadius: 0.12f);
    public static readonly Sprite Pill = new("Pill", SpriteShape.RoundedRect, cornerRadius: 0.5f);
    public static readonly Sprite Round = new("Round", SpriteShape.Circle);
    public static readonly Sprite SoftRound = new("SoftRound", SpriteShape.SoftCircle);
    public static readonly Sprite Plain = new("Plain");

    /// <summary>
    /// The last two hex digits are alpha: F2 (242 of 255) leaves the panel about 95% opaque, and A6
    /// in Dim (166 of 255) gives about 65%.
    /// </summary>
    public static readonly Color PanelColor = Color.FromHex("#1F2D3DF2");
    public static readonly Color Dim = Color.FromHex("#0A121CA6");
    public static readonly Color TextColor = Color.FromHex("#F5F7FAFF");
    public static readonly Color MutedText = Color.FromHex("#A9B7C6FF");
    public static readonly Color Confirm = Color.FromHex("#2FB66BFF");
    public static readonly Color Danger = Color.FromHex("#E5484DFF");
    public static readonly Color Neutral = Color.FromHex("#3F5670FF");

    /// <summary>An element anchored at one point of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        // Passing one anchor as both minimum and maximum keeps the size fixed whatever the
        // parent's size. The pivot falls back to the anchor: with anchor (0.5, 0), position (0,
        // 130) and height 130, the element spans 130 to 260 above the parent's bottom edge. Pass a
        // pivot to measure from another point of the element.
        rect.Set(anchor, anchor, pivot ?? anchor, position, size);
        return rect;
    }

    /// <summary>An element covering its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// Presses pass through unless asked for, so decoration can't swallow a tap meant for a button
    /// behind it. The sprite may be null when it is to be set later.
    /// </summary>
    public static Image AddImage(RectTransform rect, Sprite? sprite, Color color, bool catchesPresses = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPresses;
        return image;
    }

    public static Text AddText(RectTransform rect, string value, float size, Color color, bool bold = false, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// Takes no alignment, so the text is centred in its rectangle; for left-aligned text call Rect
    /// and AddText directly.
    /// </summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, Color color, bool bold = false) =>
        AddText(Rect(name, parent, anchor, position, size), value, fontSize, color, bold);

    /// <summary>A pill-shaped button with a label; the scene wires its click.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Color color)
    {
        var rect = Rect(name, parent, anchor, position, size);
        // The pill image is what receives the press for the Button on the same object, so it must
        // keep catching presses.
        AddImage(rect, Pill, color, catchesPresses: true);
        var button = rect.GameObject.AddComponent<Button>();
        var caption = Stretched("Label", rect.Transform);
        // The caption takes 42% of the button's height, capped at 60: a height of 130 gives 54.6,
        // while 150 would give 63 and is held to 60.
        AddText(caption, label, MathF.Min(60f, size.Y * 0.42f), TextColor, bold: true);
        return button;
    }

    /// <summary>
    /// A modal window: a dimmed full-window background on the window's object and a centred rounded panel as its
    /// content, with a title at the top of the panel.
    /// </summary>
    public static T Window<T>(Transform canvas, string title, Vector2 panelSize, out RectTransform panel) where T : Game.Scripts.UI.WindowManager.UIWindow, new()
    {
        var root = Stretched(typeof(T).Name, canvas);
        var window = root.GameObject.AddComponent<T>();
        window.backGround = AddImage(root, Plain, Dim, catchesPresses: true);
        panel = Rect("Content", root.Transform, new Vector2(0.5f), Vector2.Zero, panelSize);
        // Opaque, so that a window opened over another hides the one below instead of showing it through.
        AddImage(panel, Panel, PanelColor with { A = 1f }, catchesPresses: true);
        window.content = panel;
        Label("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(panelSize.X - 80f, 110f), title, 72f, TextColor, bold: true);
        return window;
    }
}
