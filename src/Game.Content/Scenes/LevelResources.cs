using System.Numerics;
using Engine.Objects;
using Game.Content.Interface;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.UI;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Scenes;

/// <summary>The level's resources: the icon layer over the counters and the records the installer binds for them.</summary>
public static class LevelResources
{
    /// <summary>Where an icon starts, from the player's feet: about its chest, in reference units.</summary>
    public static readonly Vector3 IconOffset = new(0f, 150f, 0f);

    /// <summary>Seconds between two carried units banked on the raft.</summary>
    public const float BankingInterval = 0.2f;

    internal static void BuildInterface(Transform canvas, WindowResources counters, GameInstaller installer)
    {
        var layer = Stretched("ResourceIcons", canvas);
        installer._dataUI = new ResourceDataUI
        {
            PrefabUI = ResourceIconTemplates.Icon(),
            ParentWindow = layer,
            TargetMoneyPanel = counters.coinIcon?.GetComponent<Engine.UI.RectTransform>(),
            TargetResourcePanel = counters.woodIcon?.GetComponent<Engine.UI.RectTransform>(),
            TargetDiamondPane = counters.crystalIcon?.GetComponent<Engine.UI.RectTransform>(),
        };
        installer._settingsResourceService = new ResourceServiceSettings
        {
            OffsetTargetPosition = IconOffset,
            DurationSpawnIcon = BankingInterval,
        };
    }
}
