using Engine.Objects;
using System.Numerics;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Pool;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Utils;

namespace Game.Scripts.ResourceController.UI;

/// <summary>
/// One icon per amount the bank takes in: carried wood rises over the player and fades, banked amounts fly from
/// the player to their counter. Started with the level, which builds the bank and the carried inventory with it.
/// </summary>
public sealed class ResourceServiceUI : IStartable, IDisposable
{
    private readonly ResourceDataUI _data;
    private readonly IResourceService _resourceService;
    private Camera? _main;
    private readonly PoolObjects<ResourceObjectUI> _poolCell;
    private EntityPlayer? _player;
    private readonly IPlayerSpawnService _spawner;
    private readonly ResourceServiceSettings _settings;
    private readonly RectTransform _layer;
    private readonly Action<EResourceType, int, TypeAddResource> _onAdd;
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;

    public ResourceServiceUI(ResourceDataUI data, IResourceService resourceService, IPlayerSpawnService playerSpawner,
        ResourceServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data with { };
        _resourceService = resourceService;
        _layer = _data.ParentWindow ?? throw new InvalidOperationException("The resource icons have no layer (ResourceDataUI.ParentWindow).");
        var prefab = _data.PrefabUI ?? throw new InvalidOperationException("The resource icons have no template (ResourceDataUI.PrefabUI).");
        _poolCell = new PoolObjects<ResourceObjectUI>(prefab, _layer.Transform, 10);
        _main = Camera.Main;
        _spawner = playerSpawner;
        _settings = settings;
        _onAdd = ResourceServiceOnOnEventAddResource;
        _onPlayerState = PlayerSpawnerOnOnSpawnPlayer;
        _resourceService.OnEventAddResource += _onAdd;
        _spawner.AddListener(_onPlayerState);
    }

    /// <summary>Every icon the pool has made.</summary>
    public IReadOnlyList<ResourceObjectUI> Icons => _poolCell.Objects;

    /// <summary>Nothing to do: the constructor did the work.</summary>
    public void Start()
    {
    }

    public void Dispose()
    {
        _resourceService.OnEventAddResource -= _onAdd;
        _spawner.RemoveListener(_onPlayerState);
    }

    /// <summary>The counter that icons of the kind fly to.</summary>
    public RectTransform? GetTarget(EResourceType resourceType) => resourceType switch
    {
        EResourceType.Coin => _data.TargetMoneyPanel,
        EResourceType.Wood => _data.TargetResourcePanel,
        EResourceType.Crystals => _data.TargetDiamondPane,
        _ => throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null),
    };

    private void PlayerSpawnerOnOnSpawnPlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state == EPlayerStates.SpawnPlayer) _player = player;
    }

    private void ResourceServiceOnOnEventAddResource(EResourceType type, int value, TypeAddResource typeLocation)
    {
        var icon = _poolCell.GetFree();
        var start = StartPoint();
        switch (typeLocation)
        {
            case TypeAddResource.Global:
                icon.Show(type, value, start, TargetPoint(GetTarget(type)));
                break;
            case TypeAddResource.Local:
                icon.Show(type, value, start);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(typeLocation), typeLocation, null);
        }
        icon.GameObject.SetActive(true);
    }

    /// <summary>The player's screen point on the icons' layer, moved by the settings' offset.</summary>
    private Vector3 StartPoint()
    {
        // The scene's camera is switched on only after the level's services exist; take it at the first icon then.
        if (!EngineObject.Exists(_main)) _main = Camera.Main;
        var point = _main is null || !EngineObject.Exists(_player)
            ? Vector2.Zero
            : _player.Transform.Position.WorldToScreenPosition(_main, _layer);
        return new Vector3(point, 0f) + _settings.OffsetTargetPosition;
    }

    /// <summary>The centre of a counter as a point of the icons' layer.</summary>
    private Vector3 TargetPoint(RectTransform? target)
    {
        if (target?.ScreenRect is not { } screen) return Vector3.Zero;
        var centre = screen.Center;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(_layer, centre, out var local) ? new Vector3(local, 0f) : Vector3.Zero;
    }
}
