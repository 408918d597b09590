using System.Numerics;
using Engine.Logging;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.WeaponController.BulletSystem;
using Game.Scripts.Pool;

namespace Game.Scripts.Player.WeaponController.Weapons;

/// <summary>
/// A gun: each shot restarts the muzzle flash, kicks the model back and forth, and launches a pooled bullet
/// from the muzzle along its forward direction with a random vertical spread.
/// </summary>
public sealed class WeaponFirearms : WeaponBehaviour
{
    public const int PreloadBullets = 10;

    private Transform? _holder;
    private Vector3 _position;
    private float _duration;
    private Ease _ease = Ease.OutQuad;
    private GameObject? _effectShot;
    private Vector3 _startPosition;
    private PoolObjects<Bullet>? _poolBullets;
    private readonly Action _kickBack;

    public WeaponFirearms() => _kickBack = KickBack;

    /// <summary>The part that recoils; set on the template.</summary>
    public Transform? Holder { get => _holder; set => _holder = value; }

    /// <summary>The holder's local position at the end of the kick.</summary>
    public Vector3 KickPosition { get => _position; set => _position = value; }

    /// <summary>Seconds of each half of the kick.</summary>
    public float KickDuration { get => _duration; set => _duration = value; }

    public Ease KickEase { get => _ease; set => _ease = value; }

    /// <summary>The muzzle flash, switched off and on at every shot.</summary>
    public GameObject? EffectShot { get => _effectShot; set => _effectShot = value; }

    /// <summary>The bullet pool; none before the first frame, or when the weapon has no bullet template.</summary>
    public PoolObjects<Bullet>? PoolBullets => _poolBullets;

    protected override void Start()
    {
        if (_holder is not null) _startPosition = _holder.LocalPosition;
        if (Data?.PrefabBullet is { } prefab) _poolBullets = new PoolObjects<Bullet>(prefab, Transform, PreloadBullets);
        else Log.Warning($"{GameObject.Name}: the firearm has no {(Data is null ? "weapon data" : "bullet template")}; it will not fire.");
        Initialize();
    }

    public override void Shot(EntityType target)
    {
        if (_effectShot is not null)
        {
            _effectShot.SetActive(false);
            _effectShot.SetActive(true);
        }

        if (_holder is not null)
        {
            Tween.Kill(_holder);
            _holder.DoLocalMove(_position, _duration).SetEase(_ease).OnComplete(_kickBack);
        }

        if (_poolBullets is null || Data is null) return;
        var bullet = _poolBullets.GetFree();
        var muzzle = Components.PointSpawnBullet ?? Transform;
        bullet.Transform.Position = muzzle.Position;
        bullet.Transform.SetParent(null, worldPositionStays: true);
        bullet.StartMove(SpreadForward(muzzle.Forward), target, Data.Damage);
        bullet.GameObject.SetActive(true);
    }

    /// <summary>The forward direction with its height moved by up to the spread either way; not normalised.</summary>
    public Vector3 SpreadForward(Vector3 forward)
    {
        var spread = Data?.Spread ?? 0f;
        return new Vector3(forward.X, forward.Y + GameRandom.Range(-1f, 1f) * spread, forward.Z);
    }

    protected override void OnDisable()
    {
        _effectShot?.SetActive(false);
        if (_holder is not null) Tween.Kill(_holder);
    }

    private void KickBack()
    {
        if (_holder is not null && EngineObject.Exists(_holder.GameObject)) _holder.DoLocalMove(_startPosition, _duration).SetEase(_ease);
    }
}
