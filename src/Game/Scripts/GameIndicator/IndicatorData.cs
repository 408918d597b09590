using Engine.Objects;
using Engine.UI;

namespace Game.Scripts.GameIndicator;

/// <summary>The off-screen indicators' template and layer; set by the designer on the level's installer.</summary>
public sealed record IndicatorData
{
    /// <summary>The template of one indicator.</summary>
    public Template<IndicatorObject>? Prefab { get; set; }

    /// <summary>The parent of the indicators on the interface.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The indicator layer, shown while the player is in the water.</summary>
    public CanvasGroup? CanvasWindow { get; set; }

    /// <summary>Indicators are on; when false the service does nothing.</summary>
    public bool Enabled { get; set; }
}
