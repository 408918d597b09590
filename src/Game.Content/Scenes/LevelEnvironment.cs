using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.GameConstants;

namespace Game.Content.Scenes;

/// <summary>
/// The level's sky and sea: a water volume, and the sky's sea colours, from which the renderer draws a see-through
/// surface with gentle waves and water that darkens smoothly with depth all the way down.
/// </summary>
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
        sky.HasSea = true;
        sky.SeaSurface = style.Sea;
        sky.WaterShallow = (style.Sea * 0.85f) with { A = 1f };
        sky.WaterDeep = (style.Sea * 0.07f) with { A = 1f };
        return environment;
    }
}
