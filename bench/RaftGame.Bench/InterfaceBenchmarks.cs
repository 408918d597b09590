/*
 * Measures interface layout and hit testing on a fixed HUD. Setup makes the engine world, sets the
 * screen size, builds the element tree under one canvas and lays it out a few times before timing
 * starts. Each benchmark call then lays the tree out again and tests a fixed set of points against
 * it, so the hit tests come after that call's layout. The tree is built once and not changed by
 * the benchmark, so every call does its work on the same elements. Cleanup disposes the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;

namespace RaftGame.Bench;

/// <summary>
/// One frame of interface work for a full HUD of about 60 elements (nested groups, buttons, images, texts and a
/// column layout): the layout pass that computes every rectangle and the drawing list, then four hit tests.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    /// <summary>
    /// Points within the 540 by 960 screen that Setup chooses; the first is its exact centre.
    /// Change them together with that size.
    /// </summary>
    private static readonly Vector2[] Probes = { new(270f, 480f), new(20f, 940f), new(500f, 60f), new(100f, 300f) };

    /// <summary>
    /// Held so that Cleanup can dispose it; layout and hit tests go through static classes instead.
    /// </summary>
    private EngineWorld _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The world has to exist before BuildHud, because new objects land in the current world's
        // persistent scene.
        _engine = BenchWorld.Create();
        Screen.SetSize(540, 960);
        BuildHud();
        // Passes run here keep the first layout of the new tree out of the measured time.
        for (var i = 0; i < 3; i++) UiSystem.LayoutAll();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>Lays out the HUD and asks four hit tests, as one frame does.</summary>
    [Benchmark]
    public int LayoutAndHitTest()
    {
        UiSystem.LayoutAll();
        var hits = 0;
        for (var i = 0; i < Probes.Length; i++)
            if (InterfaceHitTest.IsPointerOverElement(Probes[i])) hits++;
        // Returning the count, 0 to 4, gives BenchmarkDotNet a result to consume, so the hit tests
        // cannot be dropped as dead code.
        return hits;
    }

    /// <summary>
    /// Makes 54 elements under the canvas: 10 for the top bar, 3 for the window and its list, 32
    /// for the rows (8 x 4) and 9 for the bottom buttons.
    /// </summary>
    private static void BuildHud()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var round = new Sprite("Panel", SpriteShape.RoundedRect, 0.2f);

        // Top bar: three resource counters, each an icon and a count.
        var top = Element("Top bar", canvas, Vector2.One, new Vector2(0f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 140f), new Vector2(0.5f, 1f));
        Picture(top, round);
        top.GameObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 3; i++)
        {
            // Each counter is anchored to its own third of the bar: counter 1 runs from 1/3 to
            // 2/3. The float divisor matters, since i / 3 in integers would be 0 for all three.
            var counter = Element($"Counter {i}", top, new Vector2(i / 3f, 0f), new Vector2((i + 1) / 3f, 1f), Vector2.Zero, new Vector2(-20f, -20f), new Vector2(0.5f));
            Picture(Element("Icon", counter, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(90f, 90f), new Vector2(0.5f)), new Sprite("Coin", SpriteShape.Circle));
            Label(Element("Count", counter, Vector2.Zero, Vector2.One, new Vector2(50f, 0f), new Vector2(-100f, 0f), new Vector2(0.5f)), "1234");
        }

        // A column of eight quest rows inside a window that may be hidden.
        var window = Element("Quest window", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
        var content = Element("Content", window, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1200f), new Vector2(0.5f));
        Picture(content, round);
        var list = Element("List", content, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40f, -40f), new Vector2(0.5f));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.Padding = Padding.All(10f);
        column.ControlChildWidth = true;
        for (var i = 0; i < 8; i++)
        {
            var row = Element($"Row {i}", list, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 120f), new Vector2(0.5f));
            Picture(row, round);
            Label(Element("Title", row, Vector2.Zero, Vector2.One, new Vector2(-60f, 0f), new Vector2(-160f, 0f), new Vector2(0.5f)), "Catch 5 fish");
            var bar = Element("Bar", row, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 16f), new Vector2(-40f, 16f), new Vector2(0.5f, 0f));
            // Picture returns the image it adds, so the bar can be turned into a fill at 40
            // percent without looking the component up again.
            var fill = Picture(bar, round);
            fill.Type = ImageType.Filled;
            fill.FillAmount = 0.4f;
            var claim = Element("Claim", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 80f), new Vector2(0.5f));
            Picture(claim, round);
            claim.GameObject.AddComponent<Button>();
        }

        // Bottom buttons with icons.
        var bottom = Element("Bottom", canvas, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 40f), new Vector2(0f, 200f), new Vector2(0.5f, 0f));
        bottom.GameObject.AddComponent<HorizontalLayoutGroup>().ChildAlignment = Alignment.MiddleCenter;
        for (var i = 0; i < 4; i++)
        {
            var button = Element($"Button {i}", bottom, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(180f, 180f), new Vector2(0.5f));
            Picture(button, round);
            button.GameObject.AddComponent<Button>();
            // The icon lies over the middle of its button, so it is taken out of raycasts and
            // leaves the button's own image as the target there.
            Picture(Element("Icon", button, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(90f, 90f), new Vector2(0.5f)), new Sprite("Ring", SpriteShape.Ring)).RaycastTarget = false;
        }
    }

    private static RectTransform Element(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var rect = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        // Set takes the pivot before position and size, while Element takes it last; all are
        // Vector2, so a swapped order would still compile.
        rect.Set(anchorMin, anchorMax, pivot, position, size);
        return rect;
    }

    /// <summary>
    /// Lets the canvas object itself be a parent. It must already have its RectTransform, which
    /// BuildHud adds first.
    /// </summary>
    private static RectTransform Element(string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot) =>
        Element(name, parent.GetComponent<RectTransform>()!, anchorMin, anchorMax, position, size, pivot);

    private static Image Picture(RectTransform rect, Sprite sprite)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = new Color(0.1f, 0.2f, 0.3f, 0.9f);
        return image;
    }

    private static void Label(RectTransform rect, string value)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40f;
    }
}
