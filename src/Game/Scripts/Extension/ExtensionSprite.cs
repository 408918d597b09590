using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scripts.Extension;

/// <summary>Replaces the opacity of a colour and keeps its red, green and blue.</summary>
public static class ExtensionSprite
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.SetAlpha(alpha);

    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.SetAlpha(alpha);

    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };
}
