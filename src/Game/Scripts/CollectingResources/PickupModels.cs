using Engine.Objects;
using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.CollectingResources;

/// <summary>The three models of a pickup, one of which is shown for its kind.</summary>
internal static class PickupModels
{
    public static void Show(EResourceType resourceType, GameObject? coin, GameObject? wood, GameObject? diamond)
    {
        var shown = resourceType switch
        {
            EResourceType.Coin => coin,
            EResourceType.Wood => wood,
            EResourceType.Crystals => diamond,
            _ => throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null),
        };
        // Each model is set once, so the one that stays shown is never switched off and on.
        coin?.SetActive(ReferenceEquals(coin, shown));
        wood?.SetActive(ReferenceEquals(wood, shown));
        diamond?.SetActive(ReferenceEquals(diamond, shown));
    }
}
