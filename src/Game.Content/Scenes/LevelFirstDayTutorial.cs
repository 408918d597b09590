using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Content.Templates;
using Game.Scripts.CollectingResources;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.UI.WindowManager.Windows;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Scenes;

/// <summary>
/// The first day's tutorial in the first level after the intro: arrows at the raft's ends that point into the sea,
/// three tutorial logs in the water to the right with arrows over them, arrows under the raft where a swimmer
/// climbs back, a marker over the tile it offers, a joystick hint, and a cursor that taps the fight button.
/// </summary>
public static class LevelFirstDayTutorial
{
    public static readonly Sprite ArrowIcon = new("TutorialArrow", SpriteShape.Arrow);
    private static readonly Color ArrowColor = Color.FromHex("#FFD447FF");
    private static readonly Color ArrowEdge = Color.FromHex("#1B2633E6");
    private const int LogWood = 2;

    /// <summary>How far inside the screen's edges an arrow stays: its own half size and a little air.</summary>
    private static readonly Vector2 ArrowEdgeMargin = new(100f, 100f);

    private static readonly Vector2 CaptionSize = new(520f, 80f);
    private static readonly Vector2 CaptionLift = new(0f, 110f);

    /// <summary>
    /// A caption's centre stays half its width and a little more from the sides, and far enough from the top and
    /// bottom that the lifted label and the arrow under it both fit.
    /// </summary>
    private static readonly Vector2 CaptionEdgeMargin = new(CaptionSize.X / 2f + 20f, 170f);

    public static FirstDayTutorialParts Build(LevelBuild level, InterfaceParts ui, RaftParts raft)
    {
        var tiles = new List<TileBuild>();
        raft.Raft.GetComponentsInChildren(tiles, includeInactive: true);
        var built = tiles.Where(t => t._preloadState == BuildState.UnLock).Select(t => t.Transform.Position.X).DefaultIfEmpty(0f).ToArray();
        var left = built.Min() - RaftBuilder.TileSize / 2f;
        var right = built.Max() + RaftBuilder.TileSize / 2f;

        var pins = level.Root("TutorialPoints").Transform;
        var canvas = ui.Canvas.Transform;
        var root = Stretched("FirstDayTutorial", canvas);
        // Over the HUD and the counters, under the modal windows.
        root.Transform.SetSiblingIndex(Math.Max(ui.ResourceIcons.Transform.GetSiblingIndex(), ui.Counters.Transform.GetSiblingIndex()) + 1);

        var tutorial = root.GameObject.AddComponent<MonoTutorialOne>();
        var hud = ui.Windows.OfType<WindowGame>().First();
        tutorial.fightButton = hud.FightButton;
        // Tiles a walker can pay for: in the walkable front row, beside a tile the raft starts with.
        tutorial._tilesBuild = tiles
            .Where(t => t._preloadState != BuildState.UnLock && t._parentTile?._preloadState == BuildState.UnLock && InFrontRow(t))
            .ToArray();

        // Over the raft's two end tiles, pointing down at the water beside them.
        var deck = RaftBuilder.DeckHeight + 2.2f;
        tutorial.edgeArrows =
        [
            Arrow(root.Transform, "EdgeArrowLeft", Pin(pins, "EdgeLeft", new Vector3(left + 0.7f, deck, 0f)), pointsUp: false, active: true),
            Arrow(root.Transform, "EdgeArrowRight", Pin(pins, "EdgeRight", new Vector3(right - 0.7f, deck, 0f)), pointsUp: false, active: true),
        ];
        tutorial.climbArrows =
        [
            Arrow(root.Transform, "ClimbArrowLeft", Pin(pins, "ClimbLeft", new Vector3(left + 1.5f, -2.2f, 0f)), pointsUp: true, active: false),
            Arrow(root.Transform, "ClimbArrowRight", Pin(pins, "ClimbRight", new Vector3(right - 1.5f, -2.2f, 0f)), pointsUp: true, active: false),
        ];
        tutorial.resourcesText = Arrow(root.Transform, "BuildMarker", Pin(pins, "BuildPoint", Vector3.Zero), pointsUp: false, active: false,
            caption: "STAND HERE TO BUILD");

        var logs = pins.GameObject;
        tutorial.collectables =
        [
            // In a row just under the surface, above the band the day's floating wood keeps to, so that a swimmer
            // who follows the arrows meets them before any other wood fills the load.
            Log(root.Transform, logs.Transform, "TutorialLog1", new Vector3(right + 2.5f, -1.1f, 0f)),
            Log(root.Transform, logs.Transform, "TutorialLog2", new Vector3(right + 5f, -1.2f, 0f)),
            Log(root.Transform, logs.Transform, "TutorialLog3", new Vector3(right + 7.5f, -1.1f, 0f)),
        ];
        tutorial.movingJoystick = JoystickHint(root.Transform);
        FightCursor(root.Transform, hud, tutorial);
        return new FirstDayTutorialParts(tutorial, root);
    }

    /// <summary>A back-row tile's buildable sits on the walkable row too; its slot, the parent object, does not.</summary>
    private static bool InFrontRow(TileBuild tile) => MathF.Abs((tile.Transform.Parent ?? tile.Transform).Position.Z) < 0.5f;

    private static Transform Pin(Transform parent, string name, Vector3 position)
    {
        var pin = new GameObject(name, parent).Transform;
        pin.Position = position;
        return pin;
    }

    private static MonoArrowCanvas Arrow(Transform parent, string name, Transform target, bool pointsUp, bool active, string? caption = null)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 140f));
        var anchor = rect.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.DestroyWithTarget = true;
        // Never lost off the screen: a target out of view is pointed at from the edge it lies beyond.
        anchor.EdgeMargin = ArrowEdgeMargin;
        anchor.TurnTowardTarget = true;
        anchor.Pointing = pointsUp ? Vector2.UnitY : -Vector2.UnitY;
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var bob = Rect("Bob", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 140f));
        var turn = pointsUp ? 90f : -90f;
        var edge = Rect("Edge", bob.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(126f, 112f));
        edge.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        AddImage(edge, ArrowIcon, ArrowEdge);
        var image = Rect("Arrow", bob.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(108f, 94f));
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        AddImage(image, ArrowIcon, ArrowColor);
        var arrow = rect.GameObject.AddComponent<MonoArrowCanvas>();
        arrow.arrowImage = bob;
        arrow._canvasGroup = group;
        arrow.amplitude = 26f;
        arrow.duration = 0.55f;
        if (caption is not null)
        {
            // Its own element over the same point, so that it stays upright and whole inside the screen while the
            // arrow under it turns toward a target at the edge.
            var label = Rect(name + "Caption", parent, new Vector2(0.5f), Vector2.Zero, CaptionSize);
            var follow = label.GameObject.AddComponent<WorldAnchor>();
            follow.Target = target;
            follow.ScreenOffset = CaptionLift;
            follow.EdgeMargin = CaptionEdgeMargin;
            AddImage(label, Pill, Dim);
            arrow.ArrowText = AddText(label, caption, 40f, TextColor, bold: true);
            arrow.Caption = label.GameObject;
            label.GameObject.SetActive(active);
        }
        rect.GameObject.SetActive(active);
        return arrow;
    }

    private static CollectionTutorialResource Log(Transform interfaceRoot, Transform parent, string name, Vector3 position)
    {
        var log = PickupTemplate.CreateTutorial(name, parent, position, EResourceType.Wood, LogWood);
        var pin = Pin(log.Transform, "ArrowPoint", position + new Vector3(0f, 1.5f, 0f));
        log.canvasObject = Arrow(interfaceRoot, name + "Arrow", pin, pointsUp: false, active: false).GameObject;
        return log;
    }

    private static MonoMovingJoystick JoystickHint(Transform parent)
    {
        var root = Stretched("JoystickHint", parent);
        var hint = root.GameObject.AddComponent<MonoMovingJoystick>();
        // The ring and the knob are placed by their centres, so the knob at rest sits in the middle of the ring.
        var centre = new Vector2(0f, 650f);
        var middle = new Vector2(0.5f);
        var ring = Rect("Ring", root.Transform, new Vector2(0.5f, 0f), centre, new Vector2(260f, 260f), middle);
        AddImage(ring, TapCursor.TapRing, TextColor with { A = 0.55f });
        hint._positions =
        [
            Rect("PathStart", root.Transform, new Vector2(0.5f, 0f), centre, Vector2.One, middle),
            Rect("PathRight", root.Transform, new Vector2(0.5f, 0f), centre + new Vector2(90f, -20f), Vector2.One, middle),
            Rect("PathDown", root.Transform, new Vector2(0.5f, 0f), centre + new Vector2(40f, -90f), Vector2.One, middle),
        ];
        var knob = Rect("Knob", root.Transform, new Vector2(0.5f, 0f), centre, new Vector2(110f, 110f), middle);
        AddImage(knob, Round, TextColor with { A = 0.85f });
        hint._handler = knob;
        Label("Hint", root.Transform, new Vector2(0.5f, 0f), centre + new Vector2(0f, 70f), new Vector2(700f, 70f), "DRAG TO MOVE", 44f, TextColor, bold: true);
        // Shown from the start: the raft's ends and their arrows lie outside the first view, so without it a new
        // player sees nothing to do. It hides at the first drag and shows again for the swim after the dive.
        root.GameObject.SetActive(true);
        return hint;
    }

    private static void FightCursor(Transform parent, WindowGame hud, MonoTutorialOne tutorial)
    {
        var fight = hud.FightButton!.GameObject.GetComponent<RectTransform>()!;
        var tap = TapCursor.Build(parent, "Fight", fight.AnchoredPosition + new Vector2(-30f, -30f), fight.AnchoredPosition + new Vector2(240f, -200f));
        tap.Cursor.GameObject.SetActive(false);
        tutorial._cursor = tap.Cursor;
        tutorial._cursorParticle = tap.Ring.GameObject;
        tutorial.effectPosition = tap.TapPoint.Transform;
    }
}
