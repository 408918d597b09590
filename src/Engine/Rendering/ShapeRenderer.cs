using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Draws its object as one simple shape of a colour, placed, turned and scaled by the object's transform.</summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Shape { get; set; } = ShapeKind.Box;

    /// <summary>The shape's extent before the transform's scale (see <see cref="ShapeKind"/> for each shape).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>Light the shape gives off, added to its lit colour (black for none): hit flashes set it.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>See-through: drawn after every solid shape, farthest first, blended by the colour's alpha.</summary>
    public bool Translucent { get; set; }

    /// <summary>Hidden without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Position in the registry of enabled renderers; -1 when not enabled.</summary>
    internal int RegistryIndex { get; set; } = -1;

    protected internal override void OnEnable() => RenderList.Register(this);

    protected internal override void OnDisable() => RenderList.Unregister(this);
}
