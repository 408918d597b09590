using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Player.WeaponController;

namespace Game.Scripts.Player.RigginController;

/// <summary>
/// Puts the character's hands on the weapon in use and turns its spine toward the aim. Sits on the animator's
/// object, so the animator calls it in its hand pass; tells the animator which weapon is held through "IdWeapon".
/// </summary>
public sealed class HumanoidRiggingWeapon : Component, IAnimatorIKListener
{
    public static readonly int HashWeaponId = Animator.StringToHash("IdWeapon");

    private Animator? _animator;
    private AimConstraint[] _spineConstains = Array.Empty<AimConstraint>();
    private float _handWeight;
    private WeaponEntityData? _currentWeapon;

    /// <summary>The character's animator; set on the template.</summary>
    public Animator? Animator { get => _animator; set => _animator = value; }

    /// <summary>The spine aim constraints whose weight turns the spine toward the aim; set on the template.</summary>
    public AimConstraint[] SpineConstains { get => _spineConstains; set => _spineConstains = value ?? Array.Empty<AimConstraint>(); }

    /// <summary>How strongly the hands hold the weapon, 0 or 1 as the weapon states set it.</summary>
    public float HandWeight { get => _handWeight; internal set => _handWeight = value; }

    /// <summary>The entry whose hand points the hands follow, or none.</summary>
    public WeaponEntityData? CurrentWeapon => _currentWeapon;

    /// <summary>Holds a weapon (or none); the hand is not held, so it leaves the held weapon alone.</summary>
    public void SetCurrentWeaponModel(WeaponEntityData? data)
    {
        if (data is { Type: WeaponType.Hand }) return;
        _currentWeapon = data;
        _animator?.SetInteger(HashWeaponId, data is null ? 0 : (int)data.Type);
    }

    /// <summary>Gives every spine constraint the weight, clamped to [0, 1].</summary>
    public void SetWeightSpine(float weight)
    {
        var clamped = MathUtil.Clamp01(weight);
        for (var i = 0; i < _spineConstains.Length; i++)
            if (_spineConstains[i] is { } constraint) constraint.Weight = clamped;
    }

    public void SetWeigh(float weight) => _handWeight = MathUtil.Clamp01(weight);

    void IAnimatorIKListener.OnAnimatorIK(Animator animator)
    {
        if (_animator is null) return;
        if (_currentWeapon is null)
        {
            // The animator holds hand targets until changed; with no weapon held the hands go back to the pose.
            SetGoal(_animator, AvatarIKGoal.RightHand, null);
            SetGoal(_animator, AvatarIKGoal.LeftHand, null);
            return;
        }
        var behaviour = _currentWeapon.Behaviour;
        SetGoal(_animator, AvatarIKGoal.RightHand, behaviour?.PointRightArm());
        SetGoal(_animator, AvatarIKGoal.LeftHand, behaviour?.PointLeftArm());
    }

    private void SetGoal(Animator animator, AvatarIKGoal goal, Transform? point)
    {
        // A weapon without a point for this hand leaves the hand to the pose.
        var weight = point is null ? 0f : _handWeight;
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        if (point is null) return;
        animator.SetIKPosition(goal, point.Position);
        animator.SetIKRotation(goal, point.Rotation);
    }
}
