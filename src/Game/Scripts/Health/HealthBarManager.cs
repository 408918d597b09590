using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Health;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Pool;
using Utils;

/// <summary>
/// Pooled screen-space health bars over world objects, moved after every late update to stand one unit above
/// their objects. The placement loop ends when the panel's object is destroyed.
/// </summary>
public sealed class HealthBarManager : IHealthBarService
{
    /// <summary>The level badge's colour.</summary>
    public static readonly Color LevelColor = new(0f, 1f, 0f, 1f);

    private static readonly Vector3 AboveTarget = new(0f, 1f, 0f);

    private Camera? _camera;
    private readonly Transform _parent;
    private readonly RectTransform _panel;
    private readonly float _maxDistance; // kept from the settings; no rule reads it
    private readonly Dictionary<Transform, MonoHealthBar> _bars = new();
    private readonly PoolObjects<MonoHealthBar> _pool;

    public HealthBarManager(SerializableHealthBarSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _panel = settings.Panel ?? throw new InvalidOperationException("The health-bar settings have no Panel.");
        _parent = settings.Parent ?? throw new InvalidOperationException("The health-bar settings have no Parent.");
        _maxDistance = settings.MaxDistance;
        var prefab = settings.HealthBarPrefab ?? throw new InvalidOperationException("The health-bar settings have no HealthBarPrefab.");
        _camera = Camera.Main;
        _pool = new PoolObjects<MonoHealthBar>(prefab, _parent, 10);
        FrameLoop.Current.RunEachFrame(FramePhase.LateUpdate, PlaceAll, _panel.DestroyCancellationToken);
    }

    /// <summary>The bars in use, by the object each stands over.</summary>
    public IReadOnlyDictionary<Transform, MonoHealthBar> Bars => _bars;

    public void SetLevel(Transform transform, int value) => GetOrCreate(transform).SetLevel(value + 1, LevelColor);

    public void SetValue(Transform transform, IHeals value) => GetOrCreate(transform).SetTarget(value);

    public void RemovePanel(Transform transform)
    {
        if (!_bars.Remove(transform, out var bar)) return;
        if (EngineObject.Exists(bar)) bar.GameObject.SetActive(false);
    }

    private MonoHealthBar GetOrCreate(Transform transform)
    {
        if (_bars.TryGetValue(transform, out var bar)) return bar;
        bar = _pool.GetFree();
        bar.GameObject.SetActive(true);
        Place(transform, bar);
        _bars.Add(transform, bar);
        return bar;
    }

    private void PlaceAll()
    {
        foreach (var (target, bar) in _bars)
        {
            // A target destroyed without RemovePanel keeps its bar where it was last seen.
            if (!EngineObject.Exists(target.GameObject) || !EngineObject.Exists(bar)) continue;
            Place(target, bar);
        }
    }

    private void Place(Transform target, MonoHealthBar bar)
    {
        // The scene's camera is enabled only after the level's services are built; take it when first needed then.
        if (!EngineObject.Exists(_camera)) _camera = Camera.Main;
        var point = _camera is null
            ? Vector2.Zero
            : (target.Position + AboveTarget).WorldToScreenPosition(_camera, _panel);
        var rect = bar.RectTransform ?? bar.GetComponent<RectTransform>();
        if (rect is not null) PanelPlacement.Place(rect, point);
        bar.Transform.LocalScale = Vector3.One;
    }
}
