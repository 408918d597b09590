using Engine.Maths;

namespace Engine.Animation.Figures;

/// <summary>Size and colours of a shape figure built by <see cref="HumanoidRig"/>.</summary>
public sealed class HumanoidLook
{
    /// <summary>From the soles to the top of the head, in world units.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>Head and hands.</summary>
    public Color Skin { get; init; } = new(0.96f, 0.78f, 0.62f);

    /// <summary>Chest and arms.</summary>
    public Color Shirt { get; init; } = new(0.85f, 0.25f, 0.2f);

    /// <summary>Hips and legs.</summary>
    public Color Trousers { get; init; } = new(0.2f, 0.3f, 0.55f);

    public Color Shoes { get; init; } = new(0.25f, 0.17f, 0.12f);

    public Color Eyes { get; init; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>How thick the limbs and body are against the height; 1 is an ordinary build.</summary>
    public float Build { get; init; } = 1f;
}
