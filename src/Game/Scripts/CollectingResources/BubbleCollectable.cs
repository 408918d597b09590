using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.CollectingResources;

/// <summary>
/// A pooled bubble holding one pickup: it grows in (the pickup cannot be touched until it has), drifts a short way
/// in the play plane, shows the pickup's count, and bursts when the pickup is taken whole.
/// </summary>
public sealed class BubbleCollectable : Component
{
    private static readonly Vector3 HeldScale = new(0.5f);

    private readonly Action _onGrown;
    private readonly Action<CollectingResourceObject> _onCollection;
    private readonly Action<int> _onChangeCount;
    private CollectingResourceObject? _resource;

    public BubbleCollectable()
    {
        _onGrown = EnableResource;
        _onCollection = Burst;
        _onChangeCount = ShowCount;
    }

    /// <summary>The number shown on the bubble.</summary>
    public Text? countText { get; set; }

    /// <summary>Where inside the bubble the pickup sits.</summary>
    public Transform? innerTransform { get; set; }

    /// <summary>The burst effect; a child of the bubble until the bubble bursts.</summary>
    public GameObject? bubbleExplosionParticle { get; set; }

    /// <summary>Seconds of the grow-in.</summary>
    public float _durationSpawn { get; set; } = 0.5f;

    public Ease _easeSpan { get; set; } = Ease.OutBack;

    /// <summary>The bubble's scale once grown in.</summary>
    public Vector3 _endScale { get; set; } = Vector3.One;

    /// <summary>Seconds of the drift.</summary>
    public float _durationMove { get; set; } = 1.5f;

    public Ease _easeMove { get; set; } = Ease.OutQuad;

    /// <summary>Upper bound of the drift's length.</summary>
    public float _radiusMove { get; set; } = 1.5f;

    /// <summary>The pickup held; none while empty.</summary>
    public CollectingResourceObject? Resource => _resource;

    /// <summary>Puts the pickup in the bubble and starts the grow-in and the drift.</summary>
    public void SetItem(CollectingResourceObject resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        _resource = resource;
        resource.Transform.SetParent(innerTransform ?? Transform, false);
        resource.Transform.LocalPosition = Vector3.Zero;
        resource.Transform.LocalScale = HeldScale;
        resource.OnCollection += _onCollection;
        resource.OnChangeCount += _onChangeCount;
        ShowCount(resource.Count);
        if (resource.Collider is not null) resource.Collider.Enabled = false;

        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(_endScale, _durationSpawn).SetEase(_easeSpan).OnComplete(_onGrown);
        var direction = GameRandom.OnUnitSphere;
        var reach = GameRandom.Range(1f, _radiusMove);
        var end = Transform.Position + new Vector3(direction.X * reach, direction.Y * reach, 0f);
        Transform.DoMove(end, _durationMove).SetEase(_easeMove);
    }

    protected override void OnEnable()
    {
        if (bubbleExplosionParticle is null) return;
        bubbleExplosionParticle.Transform.SetParent(Transform, false);
        bubbleExplosionParticle.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        Release();
    }

    private void EnableResource()
    {
        if (_resource?.Collider is { } collider) collider.Enabled = true;
    }

    private void ShowCount(int count)
    {
        if (countText is not null) countText.Value = NumberText.Of(count);
    }

    private void Burst(CollectingResourceObject resource)
    {
        resource.OnCollection -= _onCollection;
        resource.Transform.SetParent(null, true);
        if (bubbleExplosionParticle is not null)
        {
            bubbleExplosionParticle.Transform.SetParent(null, true);
            bubbleExplosionParticle.SetActive(true);
        }
        GameObject.SetActive(false);
    }

    private void Release()
    {
        if (_resource is null) return;
        _resource.OnCollection -= _onCollection;
        _resource.OnChangeCount -= _onChangeCount;
        _resource = null;
    }
}
