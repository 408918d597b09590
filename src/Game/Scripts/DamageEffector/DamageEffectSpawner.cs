using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Health;
using Game.Scripts.Pool;
using Utils;

namespace Game.Scripts.DamageEffector;

/// <summary>The level's damage numbers: a pooled "-N" shown 70 units above a hit object's screen point.</summary>
public sealed class DamageEffectSpawner
{
    /// <summary>How far above the hit object's screen point a number starts, in panel units.</summary>
    public static readonly Vector2 TextOffset = new(0f, 70f);

    private Camera? _main;
    private readonly RectTransform _parent;
    private readonly PoolObjects<DamageText> _poolText;

    public DamageEffectSpawner(Template<DamageText> textPrefab, SerializableHealthBarSettings dataCanvas)
    {
        ArgumentNullException.ThrowIfNull(textPrefab);
        ArgumentNullException.ThrowIfNull(dataCanvas);
        _main = Camera.Main;
        _parent = dataCanvas.Panel ?? throw new InvalidOperationException("The health-bar settings have no Panel.");
        var content = dataCanvas.Parent ?? throw new InvalidOperationException("The health-bar settings have no Parent.");
        _poolText = new PoolObjects<DamageText>(textPrefab, content, 10);
    }

    /// <summary>Every number the pool has made.</summary>
    public IReadOnlyList<DamageText> Texts => _poolText.Objects;

    /// <summary>Shows one floating number for <paramref name="damage"/> over <paramref name="target"/>.</summary>
    public void Spawn(Transform target, float damage, bool critical)
    {
        ArgumentNullException.ThrowIfNull(target);
        var text = _poolText.GetFree();
        text.SetValue(damage);
        text.SetCritical(critical);
        // The scene's camera is enabled only after the level's services are built; take it at the first hit then.
        if (!EngineObject.Exists(_main)) _main = Camera.Main;
        var point = _main is null ? Vector2.Zero : target.Position.WorldToScreenPosition(_main, _parent);
        var rect = text.Rect ?? text.GetComponent<RectTransform>();
        if (rect is not null) PanelPlacement.Place(rect, point + TextOffset);
        text.GameObject.SetActive(true);
        text.StartMove();
    }
}
