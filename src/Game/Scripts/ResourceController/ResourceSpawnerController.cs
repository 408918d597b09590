using System.Numerics;
using Engine.Injection;
using Engine.Objects;
using Game.Scripts.CollectingResources;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.Structs;

/// <summary>
/// The day's floating resources: at every day start it reports how many of the last layout's pickups were taken
/// and lays out the new day from the biome's table, band by band; every <see cref="_delay"/> seconds it puts the
/// pickups that a swimmer left far behind back ahead of it.
/// </summary>
public sealed partial class ResourceSpawnerController : Component
{
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    private readonly Action<int> _onDayStart;
    private readonly Action<CollectingResourceObject> _onCollected;

    /// <summary>Seconds between two relocation passes.</summary>
    public float _delay { get; set; }

    /// <summary>A pickup farther than this from the player is relocated.</summary>
    public float _maxDistance { get; set; }

    /// <summary>The least horizontal distance ahead of the player for a relocated pickup.</summary>
    public float xOffsetMin { get; set; }

    /// <summary>The most such distance; also the half-width of the layout around x = 0.</summary>
    public float xOffsetMax { get; set; }

    /// <summary>
    /// The stretch along x (lowest, highest) a relocated pickup is kept inside: the swimming area, so that no pickup
    /// is moved where a swimmer cannot reach it. Unbounded unless set.
    /// </summary>
    public Vector2 RelocationBounds { get; set; } = new(float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>The biome's table.</summary>
    public ResourcesInBiome? _resourcesPerDays { get; set; }

    private int _resourceCollected;
    private float _currentTime;
    private float _playerXDelta = 1f;
    private float _previousPlayerXPos;
    private Transform? _playerTransform;
    private IPlayerSpawnService? _playerSpawner;
    private ResourceSpawner? _resourceSpawner;
    private DayController? _dayController;

    // The current layout's uncollected pickups in spawn order, and the band each one is listed in.
    private readonly List<CollectingResourceObject> _collectables = new();
    private readonly Dictionary<CollectingResourceObject, SerializableResourcesPerLevel> _bandOf = new();
    private SerializableResourcesPerLevel[] _resourcesPerLevel = Array.Empty<SerializableResourcesPerLevel>();
    private readonly List<CollectingResourceObject> _reusable = new();

    public ResourceSpawnerController()
    {
        _onPlayerState = ValidatePlayer;
        _onDayStart = ValidateSpawner;
        _onCollected = RemoveItem;
    }

    /// <summary>Layout pickups taken whole since the last day start.</summary>
    public int ResourceCollected => _resourceCollected;

    /// <summary>The current layout's uncollected pickups, in spawn order.</summary>
    public IReadOnlyList<CollectingResourceObject> Collectables => _collectables;

    /// <summary>The bands of the current layout.</summary>
    public IReadOnlyList<SerializableResourcesPerLevel> Bands => _resourcesPerLevel;

    [Inject]
    public void Construct(DayController dayController, ResourceSpawner resourceSpawner, IPlayerSpawnService playerSpawner)
    {
        _playerSpawner = playerSpawner;
        _playerSpawner.AddListener(_onPlayerState);
        _resourceSpawner = resourceSpawner;
        _dayController = dayController;
        _dayController.OnDayStart += _onDayStart;
        ValidateSpawner(_dayController.CurrentDay);
    }

    /// <summary>Nothing to show; kept for the designers' tools.</summary>
    public void DisplayCount()
    {
    }

    /// <summary>A spawned player is the one the relocation follows.</summary>
    public void ValidatePlayer(EPlayerStates state, EntityPlayer entityPlayer)
    {
        if (state == EPlayerStates.SpawnPlayer) _playerTransform = entityPlayer.Transform;
    }

    protected override void OnDestroy()
    {
        _playerSpawner?.RemoveListener(_onPlayerState);
        if (_dayController is not null) _dayController.OnDayStart -= _onDayStart;
        // The table outlives the level: take this layout's pickups out of its band lists.
        LeaveBands();
        _collectables.Clear();
    }
}
