using Engine.Objects;
using Engine.UI;

namespace Game.Scripts.ResourceController.UI;

/// <summary>The resource icons' template, their layer and the counters they fly to; designer data on the level installer.</summary>
public sealed record ResourceDataUI
{
    /// <summary>The template of one icon.</summary>
    public Template<ResourceObjectUI>? PrefabUI { get; set; }

    /// <summary>The interface layer that holds the icons; their positions are points of its space.</summary>
    public RectTransform? ParentWindow { get; set; }

    /// <summary>Where coin icons fly to.</summary>
    public RectTransform? TargetMoneyPanel { get; set; }

    /// <summary>Where wood icons fly to.</summary>
    public RectTransform? TargetResourcePanel { get; set; }

    /// <summary>Where crystal icons fly to.</summary>
    public RectTransform? TargetDiamondPane { get; set; }
}
