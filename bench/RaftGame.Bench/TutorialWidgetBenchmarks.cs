/*
 * Measures one engine frame while a canvas holds moving tutorial widgets and an open upgrade
 * panel. Setup builds the scene once, through helpers that each put their objects under the parent
 * they are given, then runs frames so that timing starts with the animations under way. The timed
 * method only advances the engine, so nothing is rebuilt between calls and the animation state
 * carries over from one call to the next. Cleanup disposes the world that Setup keeps in the
 * field.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.Loop;
using Engine.Objects;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace RaftGame.Bench;

/// <summary>
/// A frame of the first day's tutorial widgets on screen (five bobbing arrows, the joystick hint running its path,
/// the cursor tapping the fight button while it pulses) with the upgrade panel shown, on one canvas.
/// </summary>
[MemoryDiagnoser]
public class TutorialWidgetBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private EngineWorld _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create(new EngineWorldOptions { DataFolder = true, FrameTime = FrameTime });
        var canvas = new GameObject("Interface");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();

        // The x positions run from -400 to 400 in steps of 200, all at y 300; i = 3 gives -400 +
        // 600 = 200.
        for (var i = 0; i < 5; i++) Arrow(canvas.Transform, new Vector2(-400f + 200f * i, 300f));
        Hint(canvas.Transform);
        var tutorial = new GameObject("Tutorial", canvas.Transform).AddComponent<MonoTutorialOne>();
        var fight = Rect("Fight", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(440f, 150f));
        Paint(fight);
        tutorial.fightButton = fight.GameObject.AddComponent<Button>();
        tutorial._cursor = Rect("Cursor", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(240f, 160f), new Vector2(96f, 96f));
        Paint(tutorial._cursor);
        tutorial._cursorParticle = Rect("Ring", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(150f, 150f)).GameObject;

        var panels = Stretched("Panels", canvas.Transform);
        var panel = DebugPanelBuilder.Build(panels);
        var hub = new GameObject("SaveManager").AddComponent<Game.Scripts.Saves.GameSave>();
        // The hub is opened on the world's store before the day controller and the upgrades are
        // created, because both are handed it.
        hub.Open(_engine.Context.Store!, null);
        var upgrades = BenchUpgrades.Create(hub, new DayController(hub));
        panel.Construct(new BenchBank(), upgrades, upgrades);
        panel.window!.SetActive(true);

        _engine.Frames();
        // One frame runs between building the scene and starting the cursor; the 240 after it, 4
        // seconds at 1/60 s each, stay outside the measurement.
        tutorial.PerformCursor();
        _engine.Frames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void WidgetsFrame() => _engine.Frames();

    private static void Arrow(Transform canvas, Vector2 position)
    {
        // The outer rect carries the group and the arrow component, while the picture sits on a
        // child, so the component is given the two separately.
        var rect = Rect("Arrow", canvas, new Vector2(0.5f), position, new Vector2(120f, 140f));
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var bob = Rect("Bob", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 140f));
        Paint(bob);
        var arrow = rect.GameObject.AddComponent<MonoArrowCanvas>();
        arrow.arrowImage = bob;
        arrow._canvasGroup = group;
    }

    private static void Hint(Transform canvas)
    {
        var root = Stretched("Hint", canvas);
        var hint = root.GameObject.AddComponent<MonoMovingJoystick>();
        // The path points are bare rects without an image; only the knob is painted, and it starts
        // on the first point, (0, 520).
        hint._positions =
        [
            Rect("A", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 520f), Vector2.One),
            Rect("B", root.Transform, new Vector2(0.5f, 0f), new Vector2(90f, 500f), Vector2.One),
            Rect("C", root.Transform, new Vector2(0.5f, 0f), new Vector2(40f, 430f), Vector2.One),
        ];
        hint._handler = Rect("Knob", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(110f, 110f));
        Paint(hint._handler);
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Set(anchor, anchor, anchor, position, size);
        return rect;
    }

    private static RectTransform Stretched(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    private static void Paint(RectTransform rect) => rect.GameObject.AddComponent<Image>().Sprite = Dot;

    /// <summary>
    /// One sprite shared by every painted widget, so Paint creates an image but no new sprite.
    /// </summary>
    private static readonly Sprite Dot = new("Dot", SpriteShape.Circle);
}
