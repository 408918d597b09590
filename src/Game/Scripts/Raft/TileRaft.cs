using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Tweening;

namespace Game.Scripts.Raft;

/// <summary>
/// One part of a raft tile (floor, beam, ladder, wall, door): the part flags it needs, the events its tile raises
/// when it is built or closed, and the physics fragments that burst apart in an explosion and fly back home in a
/// staggered heal.
/// </summary>
public sealed class TileRaft : Component
{
    /// <summary>Seconds between the starts of two fragments' returns in a heal.</summary>
    public const float HealStagger = 0.05f;

    /// <summary>Raised when the owning tile is built, or by <see cref="EnableTile"/>.</summary>
    public event Action? OnEnabled;

    /// <summary>Raised when the owning tile is locked or offered, or by <see cref="DisableTile"/>.</summary>
    public event Action? OnDisabled;

    /// <summary>The kind of part this is.</summary>
    public PartTile Part { get; set; }

    /// <summary>The fragments that fly.</summary>
    public List<FragmentData> Fragments { get; set; } = new();

    /// <summary>Impulse strength of an explosion.</summary>
    public float _force { get; set; }

    /// <summary>Seconds each fragment takes to return.</summary>
    public float _durationHeal { get; set; }

    public Ease _easeHeal { get; set; } = Tween.DefaultEase;

    public void EnableTile() => OnEnabled?.Invoke();

    public void DisableTile() => OnDisabled?.Invoke();

    /// <summary>Turns every fragment into a free body and gives it the impulse <paramref name="direction"/> × force.</summary>
    public void Explosion(Vector3 direction)
    {
        for (var i = 0; i < Fragments.Count; i++)
        {
            var fragment = Fragments[i];
            fragment.Collider.Enabled = true;
            fragment.Transform.IsKinematic = false;
            Tween.Kill(fragment.Transform.Transform);
            fragment.Transform.AddForce(direction * _force, ForceMode.Impulse);
        }
    }

    /// <summary>Flies every fragment back to its resting pose, each 0.05 s after the one before, as a kinematic body with its collider off.</summary>
    public void Heal()
    {
        var delay = 0f;
        for (var i = 0; i < Fragments.Count; i++)
        {
            var fragment = Fragments[i];
            var body = fragment.Transform;
            body.IsKinematic = true;
            Tween.Kill(body.Transform);
            body.Transform.DoLocalMove(fragment.DefaultPosition, _durationHeal).SetEase(_easeHeal).SetDelay(delay);
            body.Transform.DoLocalRotate(Vector3.Zero, _durationHeal).SetEase(_easeHeal).SetDelay(delay);
            fragment.Collider.Enabled = false;
            delay += HealStagger;
        }
    }

    protected override void Awake()
    {
        for (var i = 0; i < Fragments.Count; i++) Fragments[i].Collider.Enabled = false;
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < Fragments.Count; i++)
            if (Fragments[i].Transform is { } body) Tween.Kill(body.Transform);
    }

    /// <summary>One fragment: its body, its collider and its resting local position.</summary>
    public sealed class FragmentData
    {
        public FragmentData(Rigidbody transform, Collider collider)
        {
            Transform = transform;
            Collider = collider;
        }

        /// <summary>The fragment's rigid body (named for the object it moves).</summary>
        public Rigidbody Transform { get; set; }

        public Collider Collider { get; set; }

        /// <summary>Its resting local position.</summary>
        public Vector3 DefaultPosition { get; set; }
    }
}
