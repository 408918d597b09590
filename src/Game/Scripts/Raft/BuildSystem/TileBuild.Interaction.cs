using Engine.Injection;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.Saves;

namespace Game.Scripts.Raft.BuildSystem;

public sealed partial class TileBuild
{
    /// <summary>Seconds between two paid units.</summary>
    public const float PaymentInterval = 0.1f;

    private IResourceService? _resourceService;

    [Inject]
    public void Construct(IResourceService resourceService, GameSave gameSave)
    {
        _resourceService = resourceService;
        _gameSave = gameSave;
    }

    /// <summary>An offered tile takes payment.</summary>
    public bool Interaction => State == BuildState.VisibleOnBuild;

    public InteractionType CurrentTypeInteraction => InteractionType.Build;

    public float DelayAction => PaymentInterval;

    /// <summary>The player has stopped in the trigger: a bank without a unit of the cost shakes the badge.</summary>
    public void EnterInteraction()
    {
        if (_resourceService is not null && !_resourceService.HaveCount(_costBuild.ResourceType, 1)) _costView?.PlayEffectNotItems();
    }

    /// <summary>
    /// One unit from the bank into the tile, when it is offered and the bank holds one. The count drops first, so
    /// the last unit builds the tile before it leaves the bank.
    /// </summary>
    public void Action()
    {
        if (State != BuildState.VisibleOnBuild || _resourceService is null || !_resourceService.HaveCount(_costBuild.ResourceType, 1)) return;
        CountResource--;
        _resourceService.TryRemove(_costBuild.ResourceType, 1);
        _costView?.PlayEffect();
    }
}
