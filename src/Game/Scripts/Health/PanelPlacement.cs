using System.Numerics;
using Engine.UI;

namespace Game.Scripts.Health;

/// <summary>
/// Puts an interface element at a point of the panel's local space (measured from the panel's centre), for
/// elements whose parent covers the panel: pooled bars and damage numbers.
/// </summary>
internal static class PanelPlacement
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Place(RectTransform rect, Vector2 panelPoint)
    {
        rect.AnchorMin = Centre;
        rect.AnchorMax = Centre;
        rect.AnchoredPosition = panelPoint;
    }
}
