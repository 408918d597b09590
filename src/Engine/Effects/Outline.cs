using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A coloured rim around every shape of its object and the object's children, drawn as a slightly larger shell
/// behind them while the component is enabled. Shapes are gathered when it is enabled; call
/// <see cref="RefreshShapes"/> after adding or removing shapes while it shows.
/// </summary>
public sealed class Outline : Component
{
    private readonly List<ShapeRenderer> _shapes = new();
    private float _width = 0.05f;

    public Color Color { get; set; } = Color.White;

    /// <summary>How far the rim stands out from the shapes, in world units; never below 0.</summary>
    public float Width { get => _width; set => _width = MathF.Max(0f, value); }

    /// <summary>The shapes the rim goes around.</summary>
    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    /// <summary>Gathers the shapes of the object and its children again.</summary>
    public void RefreshShapes()
    {
        _shapes.Clear();
        GameObject.GetComponentsInChildren(_shapes);
    }

    protected internal override void OnEnable()
    {
        RefreshShapes();
        EffectRegistry.Add(this);
    }

    protected internal override void OnDisable() => EffectRegistry.Remove(this);
}
