using Engine.Objects;
using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.CollectingResources;

/// <summary>
/// The pooled pickup: laid out in the water each day, dropped as loot, or holding the wood of a swimmer who died.
/// Taken whole, it switches itself off and so returns to its pool; taken in part, it stays with the rest.
/// </summary>
public sealed class CollectingGameResource : CollectingResourceObject
{
    public GameObject? _modelCoin { get; set; }

    public GameObject? _modelWood { get; set; }

    public GameObject? _modelDiamond { get; set; }

    public override void UpdateType(EResourceType resourceType) => PickupModels.Show(resourceType, _modelCoin, _modelWood, _modelDiamond);

    public override void Collect()
    {
        if (ResourceService is not { } service) return;
        if (!AddToBank(service)) return;
        RaiseCollection();
        GameObject.SetActive(false);
    }
}
