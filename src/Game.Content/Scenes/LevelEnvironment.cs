using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.GameConstants;

namespace Game.Content.Scenes;

/// <summary>The level's sky and sea: a water volume under a translucent surface, with darker depths below.</summary>
public static class LevelEnvironment
{
    public static GameObject Build(LevelBuild level)
    {
        var style = level.Style;
        var environment = level.Root("Environment");
        var sky = environment.AddComponent<SkySettings>();
        sky.Top = style.SkyTop;
        sky.Horizon = style.SkyHorizon;

        var sea = new GameObject("Sea", environment.Transform) { Tag = GameLayers.WaterTag, Layer = GameLayers.Water };
        var volume = sea.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(400f, 60f, 40f);
        volume.Center = new Vector3(0f, -30f, 0f);
        var surface = RaftBuilder.Shape(sea.Transform, "Surface", ShapeKind.Plane, Vector3.Zero, new Vector3(400f, 1f, 400f), style.Sea);
        surface.Translucent = true;
        var deep = (style.Sea * 0.45f) with { A = 1f };
        RaftBuilder.Shape(sea.Transform, "Depths", ShapeKind.Plane, new Vector3(0f, -30f, 0f), new Vector3(400f, 1f, 400f), deep);
        return environment;
    }
}
