using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// The sky of a scene, a gradient from the colour overhead down to the colour at the horizon, and, when the scene
/// has one, its sea: a surface at y = 0 and water below that darkens with depth.
/// </summary>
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

    /// <summary>The scene has a sea, drawn by the backend from the colours below.</summary>
    public bool HasSea { get; set; }

    /// <summary>The sea's surface seen from above; its alpha is how much of the water below shows through.</summary>
    public Color SeaSurface { get; set; } = new(0.12f, 0.56f, 0.72f, 0.75f);

    /// <summary>The water's colour just under the surface.</summary>
    public Color WaterShallow { get; set; } = new(0.12f, 0.45f, 0.56f);

    /// <summary>The colour the water tends to far down.</summary>
    public Color WaterDeep { get; set; } = new(0.01f, 0.05f, 0.10f);

    /// <summary>Depth (metres) over which the water gets about two thirds of the way to its deep colour.</summary>
    public float WaterDarkening { get; set; } = 45f;

    /// <summary>How far one sees under water, in metres: over this distance two thirds of a shape fade into the water.</summary>
    public float WaterVisibility { get; set; } = 35f;

    /// <summary>Height of the surface's waves, in metres.</summary>
    public float WaveHeight { get; set; } = 0.3f;

    /// <summary>The sky of the loaded scenes: the one enabled last; null when no scene has one.</summary>
    public static SkySettings? Active => App.EngineContext.Current.Rendering.ActiveSky();

    protected internal override void OnEnable() => GameObject.World.Get<RenderRegistry>().Skies.Add(this);

    protected internal override void OnDisable() => GameObject.World.Get<RenderRegistry>().Skies.Remove(this);
}
