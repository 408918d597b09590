using Engine.Injection;
using Engine.Logging;
using Engine.Objects;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

/// <summary>A tester's resource tools: add to and take from the bank, print a kind, save, and one capacity step.</summary>
public sealed class MonoSceneTransitionTest : Component
{
    private IResourceService? _resourceService;
    private IPlayerUpgradeService? _service;

    [Inject]
    public void Construct(IResourceService resourceService, IPlayerUpgradeService upgradeService)
    {
        _resourceService = resourceService;
        _service = upgradeService;
    }

    public void Add(EResourceType type, int value)
    {
        _resourceService!.Add(type, value, out _, check: true);
        DebugValue(type);
    }

    /// <summary>Writes the banked amount of the kind to the log.</summary>
    public void DebugValue(EResourceType type) => Log.Info(_resourceService!.GetValue(type).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Remove(EResourceType type, int value)
    {
        Log.Info(_resourceService!.TryRemove(type, value).ToString());
        DebugValue(type);
    }

    public void SaveResources() => _resourceService!.Save();

    public void HaveCount(EResourceType type, int value)
    {
        if (!EngineObject.Exists(this)) return;
        _resourceService!.HaveCount(type, value);
    }

    public void ButtonUpgradeCapacity() => _service!.Upgrade(EPlayerUpgradeType.Capacity);
}
