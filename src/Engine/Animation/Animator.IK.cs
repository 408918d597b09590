using System.Numerics;
using Engine.Logging;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Animation;

public sealed partial class Animator
{
    private IKGoalState[]? _goals;

    /// <summary>The two hands' goals, made when first set or solved (most figures have no hands to reach with).</summary>
    private IKGoalState[] Goals => _goals ??= new IKGoalState[2];

    /// <summary>Sets where a hand reaches for, in world space; held until changed.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => Goals[(int)goal].Position = position;

    public Vector3 GetIKPosition(AvatarIKGoal goal) => Goals[(int)goal].Position;

    /// <summary>How far the hand goes from its pose to the target: 0 leaves the pose alone, 1 reaches it.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => Goals[(int)goal].PositionWeight = MathUtil.Clamp01(weight);

    public float GetIKPositionWeight(AvatarIKGoal goal) => Goals[(int)goal].PositionWeight;

    /// <summary>Sets the world rotation the hand turns toward.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => Goals[(int)goal].Rotation = rotation;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => Goals[(int)goal].RotationWeight = MathUtil.Clamp01(weight);

    public float GetIKRotationWeight(AvatarIKGoal goal) => Goals[(int)goal].RotationWeight;

    /// <summary>Names the arm bones of a hand when the figure does not use the standard bone names.</summary>
    /// <exception cref="ArgumentException">a bone is not under this animator's object</exception>
    public void SetIKChain(AvatarIKGoal goal, Transform upper, Transform lower, Transform end)
    {
        if (!_bound) Rebind();
        if (Bones.IndexOf(upper) < 0 || Bones.IndexOf(lower) < 0 || Bones.IndexOf(end) < 0)
            throw new ArgumentException($"The bones of {goal} must be under '{GameObject.Name}'.");
        ref var g = ref Goals[(int)goal];
        g.Upper = upper;
        g.Lower = lower;
        g.End = end;
    }

    private void BindDefaultIKChains()
    {
        BindChain(AvatarIKGoal.LeftHand, "LeftUpperArm", "LeftForearm", "LeftHand");
        BindChain(AvatarIKGoal.RightHand, "RightUpperArm", "RightForearm", "RightHand");
    }

    private void BindChain(AvatarIKGoal goal, string upper, string lower, string end)
    {
        ref var g = ref Goals[(int)goal];
        int u = Bones.IndexOf(upper), l = Bones.IndexOf(lower), e = Bones.IndexOf(end);
        g.Upper = u < 0 ? null : Bones[u];
        g.Lower = l < 0 ? null : Bones[l];
        g.End = e < 0 ? null : Bones[e];
    }

    /// <summary>Aim constraints first (they bend the spine the arms hang from), then the listeners, then the hands.</summary>
    private void RunConstraintsAndIK()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is AimConstraint aim && aim.IsActiveAndEnabled) aim.Apply(this);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorIKListener listener || !components[i].IsActiveAndEnabled) continue;
            try { listener.OnAnimatorIK(this); }
            catch (Exception ex) { GameObject.World.Log.Exception(ex, $"{components[i].GetType().Name}.OnAnimatorIK on '{GameObject.Name}'"); }
            if (IsDestroyed) return;
        }
        var goals = Goals;
        for (var i = 0; i < goals.Length; i++) SolveGoal(ref goals[i]);
    }

    private void SolveGoal(ref IKGoalState g)
    {
        if (!g.HasChain || (g.PositionWeight <= 0f && g.RotationWeight <= 0f)) return;
        MarkDriven(g.Upper!);
        MarkDriven(g.Lower!);
        MarkDriven(g.End!);
        // A straight arm bends its elbow backward and down, as a reaching arm does.
        var bendHint = -Transform.Forward - Transform.Up * 0.3f;
        if (g.PositionWeight > 0f) TwoBoneSolver.Solve(g.Upper!, g.Lower!, g.End!, g.Position, g.PositionWeight, bendHint);
        if (g.RotationWeight > 0f) TwoBoneSolver.Orient(g.End!, g.Rotation, g.RotationWeight);
    }
}
