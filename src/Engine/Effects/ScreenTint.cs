using Engine.Maths;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>
/// A full-screen effect: a colour laid over the whole drawn world, under the interface, while the component is
/// enabled. Its alpha is its strength (0 shows nothing, 1 hides the world); several tints are laid in the order they
/// were enabled. The home of the game's full-screen effects: a fade to black is a tint whose alpha is tweened.
/// </summary>
public sealed class ScreenTint : Component
{
    public Color Color { get; set; } = new(0f, 0f, 0f, 0f);

    protected internal override void OnEnable() => EffectRegistry.Add(this);

    protected internal override void OnDisable() => EffectRegistry.Remove(this);
}
