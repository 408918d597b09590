using System.Numerics;
using Engine.UI;
using Game.Content.Interface;
using Game.Content.Templates;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.UI;

namespace Game.Content.Scenes;

/// <summary>The level's resources: the icons over the counters, the banking pace, the pickups and bubbles, and their installer.</summary>
public static class LevelResources
{
    /// <summary>Where an icon starts, from the player's feet: about its chest, in reference units.</summary>
    public static readonly Vector3 IconOffset = new(0f, 150f, 0f);

    /// <summary>Seconds between two carried units banked on the raft.</summary>
    public const float BankingInterval = 0.2f;

    public static ResourcesParts Build(LevelBuild level, InterfaceParts ui)
    {
        var installer = level.AddInstaller<ResourcesInstaller>();
        var counters = ui.Counters;
        installer._dataUI = new ResourceDataUI
        {
            PrefabUI = ResourceIconTemplates.Icon(),
            ParentWindow = ui.ResourceIcons,
            TargetMoneyPanel = counters.coinIcon?.GetComponent<RectTransform>(),
            TargetResourcePanel = counters.woodIcon?.GetComponent<RectTransform>(),
            TargetDiamondPane = counters.crystalIcon?.GetComponent<RectTransform>(),
        };
        installer._settingsResourceService = new ResourceServiceSettings
        {
            OffsetTargetPosition = IconOffset,
            DurationSpawnIcon = BankingInterval,
        };
        installer._resourcesPrefabs = new ResourcesPrefabs
        {
            PrefabResource = PickupTemplate.Create(),
            PrefabBubble = BubbleTemplate.Create(),
        };
        return new ResourcesParts(installer);
    }
}
