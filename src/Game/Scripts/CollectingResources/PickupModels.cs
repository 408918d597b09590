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
        coin?.SetActive(false);
        wood?.SetActive(false);
        diamond?.SetActive(false);
        shown?.SetActive(true);
    }
}
