using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish.Systems;
using Game.Scripts.Player;

/// <summary>
/// The catch zone at the swimmer's hips: it fades in and turns toward the fish being caught, and fades out again
/// without one; on the raft it is not shown at all.
/// </summary>
public sealed class MonoFishCatchingController : Component
{
    private Color _clearColor;
    private float _fillValue;
    private Transform? _playerTransform;
    private FishingSystem? _weaponController;
    private bool _started;

    /// <summary>Change of the fill per second.</summary>
    public float fadingSpeed { get; set; } = 4f;

    public EntityPlayer? _entityPlayer { get; set; }

    /// <summary>Turns toward the target.</summary>
    public Transform? _zoneTransform { get; set; }

    /// <summary>The zone's shape, whose colour fades.</summary>
    public ShapeRenderer? _sprite { get; set; }

    public Color _activeColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    /// <summary>0 clear, 1 fully shown.</summary>
    public float FillValue => _fillValue;

    protected override void Start()
    {
        _clearColor = _activeColor with { A = 0f };
        if (_entityPlayer is null) return;
        _playerTransform = _entityPlayer.Hips;
        _weaponController = _entityPlayer.FishingSystem;
        Transform.SetParent(_playerTransform, true);
        if (_sprite is not null) _sprite.Color = _clearColor;
        _started = true;
    }

    protected override void FixedUpdate()
    {
        if (!_started || _sprite is null) return;
        if (_entityPlayer is null || _entityPlayer.Space != LocationSpace.Water)
        {
            _sprite.Color = _clearColor;
            return;
        }
        var step = Time.FixedDeltaTime * fadingSpeed;
        var target = _weaponController?.targetBaseFish;
        if (target is not null && Exists(target) && _playerTransform is not null)
        {
            _fillValue += step;
            var to = VectorMath.Normalize(target.Transform.Position - _playerTransform.Position);
            if (_zoneTransform is not null)
                _zoneTransform.Rotation = Rotations.Euler(0f, 0f, MathF.Atan2(-to.Y, -to.X) * Rotations.Rad2Deg);
        }
        else
        {
            _fillValue -= step;
        }
        _fillValue = Math.Clamp(_fillValue, 0f, 1f);
        _sprite.Color = Color.Lerp(_clearColor, _activeColor, _fillValue);
    }
}
