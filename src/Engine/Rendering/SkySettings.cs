using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>The sky of a scene: a gradient from the colour overhead down to the colour at the horizon.</summary>
public sealed class SkySettings : Component
{
    public static readonly Color DefaultTop = new(0.30f, 0.56f, 0.86f);
    public static readonly Color DefaultHorizon = new(0.80f, 0.91f, 0.96f);
    public const float DefaultFogStart = 25f;
    public const float DefaultFogEnd = 150f;

    /// <summary>The colour at the top of the view.</summary>
    public Color Top { get; set; } = DefaultTop;

    /// <summary>The colour where the sky meets the sea.</summary>
    public Color Horizon { get; set; } = DefaultHorizon;

    /// <summary>Distance from the camera where far shapes start to fade into the horizon colour.</summary>
    public float FogStart { get; set; } = DefaultFogStart;

    /// <summary>Distance from the camera where shapes have faded into the horizon colour.</summary>
    public float FogEnd { get; set; } = DefaultFogEnd;

    /// <summary>The sky of the loaded scenes: the one enabled last; null when no scene has one.</summary>
    public static SkySettings? Active
    {
        get
        {
            var skies = App.EngineContext.Current.Rendering.Skies;
            for (var i = skies.Count - 1; i >= 0; i--)
                if (RenderList.IsInLoadedScene(skies[i])) return skies[i];
            return null;
        }
    }

    protected internal override void OnEnable() => App.EngineContext.Current.Rendering.Skies.Add(this);

    protected internal override void OnDisable() => App.EngineContext.Current.Rendering.Skies.Remove(this);
}
