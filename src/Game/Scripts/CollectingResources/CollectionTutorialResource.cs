using Engine.Injection;
using Engine.Objects;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace Game.Scripts.CollectingResources;

/// <summary>
/// A pickup placed in the first day's tutorial with a set kind and count and an arrow above it. Taken whole, it runs
/// its one-shot callback and destroys itself.
/// </summary>
public sealed class CollectionTutorialResource : CollectingResourceObject
{
    private static readonly Action NoCallback = delegate { };

    public EResourceType _resourceTypeTutorial { get; set; }

    public int _countTutorial { get; set; }

    /// <summary>The arrow above the pickup.</summary>
    public GameObject? canvasObject { get; set; }

    public GameObject? _modelCoin { get; set; }

    public GameObject? _modelWood { get; set; }

    public GameObject? _modelDiamond { get; set; }

    /// <summary>Runs once, when the pickup is taken whole.</summary>
    public event Action? OnCollect = NoCallback;

    [Inject]
    public void Construct(IResourceService resourceService) => Initialize(resourceService, _resourceTypeTutorial, _countTutorial);

    public void SetActiveArrow(bool value) => canvasObject?.SetActive(value);

    /// <summary>Replaces the one-shot callback.</summary>
    public void InitializeCallback(Action callback) => OnCollect = callback;

    public override void UpdateType(EResourceType resourceType) => PickupModels.Show(resourceType, _modelCoin, _modelWood, _modelDiamond);

    public override void Collect()
    {
        RaiseCollection();
        if (ResourceService is not { } service) return;
        if (!AddToBank(service)) return;
        OnCollect?.Invoke();
        OnCollect = null;
        Destroy(GameObject);
    }
}
