using Engine.Objects;
using Engine.UI;

namespace Game.Scripts.Health;

/// <summary>Where the level's screen-space bars and damage numbers live; set by the designer on the level's installer.</summary>
public sealed record SerializableHealthBarSettings
{
    /// <summary>The object under which pooled bars and numbers are kept; it covers <see cref="Panel"/>, centre on centre.</summary>
    public Transform? Parent { get; set; }

    /// <summary>The screen panel in whose local space bars and numbers are placed.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>The template of one bar.</summary>
    public Template<MonoHealthBar>? HealthBarPrefab { get; set; }

    /// <summary>How far a bar may be seen; kept for the designer, nothing reads it.</summary>
    public float MaxDistance { get; set; }
}
