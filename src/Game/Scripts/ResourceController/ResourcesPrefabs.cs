using Engine.Objects;
using Game.Scripts.CollectingResources;

namespace Game.Scripts.ResourceController;

/// <summary>The templates of the pooled pickups and bubbles; designer data on the level installer, bound as a copy.</summary>
public sealed record ResourcesPrefabs
{
    /// <summary>The template of a bubble.</summary>
    public Template<BubbleCollectable>? PrefabBubble { get; set; }

    /// <summary>The template of a pooled pickup.</summary>
    public Template<CollectingResourceObject>? PrefabResource { get; set; }
}
