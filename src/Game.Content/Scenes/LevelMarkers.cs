using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Interface;
using Game.Content.Templates;
using Game.Scripts.DamageEffector.Data;
using Game.Scripts.GameIndicator;
using Game.Scripts.Health;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Scenes;

/// <summary>
/// The level's depth and hit presentation, under every window of the canvas: the diving fade, the depth gauge,
/// the layer of bars and damage numbers and the indicator layer; then the scene's pressure, diving view and
/// water timer, and the records the interface installer binds for them.
/// </summary>
public static class LevelMarkers
{
    /// <summary>The raft's icon on its indicator.</summary>
    public static Sprite RaftIcon => MarkerTemplates.RaftIcon;

    public static readonly Color FadeColor = Color.FromHex("#020B14FF");
    public static readonly Color GaugeFill = Color.FromHex("#F0883EFF");
    public static readonly Color SeaShallow = Color.FromHex("#1E6F8CFF");
    public static readonly Color SeaDeep = Color.FromHex("#03121CFF");

    public static void Build(LevelBuild level, Transform canvas, InterfaceInstaller installer)
    {
        var root = Stretched("Markers", canvas);

        var fade = BuildFade(root.Transform, out var fadeGroup);
        var gauge = BuildGauge(root.Transform, out var fill, out var needle);

        var panel = Stretched("ScreenMarkers", root.Transform);
        panel.GameObject.AddComponent<WorldAnchorLayer>(); // where the player's bar lives while the player does
        installer._healthBarSettings = new SerializableHealthBarSettings
        {
            Parent = panel.Transform,
            Panel = panel,
            HealthBarPrefab = MarkerTemplates.HealthBar(),
            MaxDistance = 40f,
        };
        installer._prefabTextDamage = MarkerTemplates.DamageNumber();

        var indicators = Stretched("Indicators", root.Transform);
        var layer = indicators.GameObject.AddComponent<CanvasGroup>();
        layer.Alpha = 0f;
        layer.BlocksRaycasts = false;
        installer._indicatorData = new IndicatorData
        {
            Prefab = MarkerTemplates.Indicator(),
            Content = indicators,
            CanvasWindow = layer,
            Enabled = true,
        };
        installer._deadEffectsData = new DeadEffectsData { PrefabDead = DeathEffectTemplate.Create() };

        var pressure = level.Root("PressureController").AddComponent<PressureController>();
        pressure._delay = 1f;
        pressure._startDamage = 5f;
        pressure._maxDamage = 40f;
        pressure._fillImage = fill;
        pressure._arrowRect = needle;
        pressure._canvasGroup = gauge;

        BuildDiving(level, root, fade, fadeGroup);
        level.Root("WaterTimer").AddComponent<MonoWaterTimer>();
    }

    /// <summary>A soft dark disc under the player that grows up the screen and thickens as it dives.</summary>
    private static RectTransform BuildFade(Transform parent, out CanvasGroup group)
    {
        var layer = Stretched("DivingFade", parent);
        group = layer.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var fade = Rect("Fade", layer.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(3600f, 3600f));
        // One soft disc: it darkens the view around and below the player with no edge anywhere on the screen.
        AddImage(Rect("Shade", fade.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f)), SoftRound, FadeColor with { A = 0.8f });
        return fade;
    }

    /// <summary>A round gauge at the upper left: a fill that grows toward the safe depth and a needle from +60° to -60°.</summary>
    private static CanvasGroup BuildGauge(Transform parent, out Image fill, out RectTransform needle)
    {
        var gauge = Rect("PressureGauge", parent, new Vector2(0f, 1f), new Vector2(150f, -405f), new Vector2(220f, 220f), new Vector2(0.5f));
        var group = gauge.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        AddImage(gauge, Round, PanelColor);
        var ring = Rect("Fill", gauge.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(190f, 190f));
        fill = AddImage(ring, new Sprite("GaugeRing", SpriteShape.Ring, thickness: 0.22f), GaugeFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        needle = Rect("Needle", gauge.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(12f, 84f), new Vector2(0.5f, 0f));
        AddImage(needle, Pill, TextColor);
        AddImage(Rect("Hub", gauge.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(30f, 30f)), Round, TextColor);
        return group;
    }

    /// <summary>The dark sea behind the play plane, kept under the player and tinted by depth.</summary>
    private static void BuildDiving(LevelBuild level, RectTransform panel, RectTransform fade, CanvasGroup fadeGroup)
    {
        var diving = level.Root("WaterDiving");
        diving.Transform.Position = new Vector3(0f, -20f, 14f);
        var system = diving.AddComponent<WaterDivingSystem>();
        var background = new GameObject("Background", diving.Transform);
        background.Transform.LocalPosition = WaterDivingSystem.BackgroundRest;
        var backdrop = background.AddComponent<ShapeRenderer>();
        backdrop.Shape = ShapeKind.Box;
        backdrop.Size = new Vector3(420f, 20f, 1f);
        backdrop.Color = SeaShallow;
        // The sea's depths are drawn per pixel by the renderer; this wall only carries the tint the diving view sets.
        backdrop.Visible = false;
        var rays = new GameObject("LightRays", diving.Transform);
        rays.Transform.LocalPosition = new Vector3(0f, 12f, -1f);
        var ray = rays.AddComponent<ShapeRenderer>();
        ray.Shape = ShapeKind.Box;
        ray.Size = new Vector3(6f, 24f, 0.1f);
        ray.Color = Color.FromHex("#9ED8F022");
        ray.Translucent = true;
        // The renderer draws soft light shafts through the water; a box here would show its hard edges.
        ray.Visible = false;

        system.yOffset = 20f;
        system.yMinValue = -45f;
        system._gradient = new Gradient(
            [new GradientColorKey(SeaShallow, 0f), new GradientColorKey(SeaDeep, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        system._renderer = backdrop;
        system._maxScale = 0.8f;
        system._minScale = 1.3f;
        system._panelRect = panel;
        system._fadeRectTransform = fade;
        system._canvasGroup = fadeGroup;
        system.background = background.Transform;
        system._spriteTransform = rays.Transform;
    }
}
