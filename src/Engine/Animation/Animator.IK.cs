using System.Numerics;
using Engine.Logging;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Animation;

public sealed partial class Animator
{
    private readonly IKGoalState[] _goals = new IKGoalState[2];

    /// <summary>Sets where a hand reaches for, in world space; held until changed.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].Position;

    /// <summary>How far the hand goes from its pose to the target: 0 leaves the pose alone, 1 reaches it.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].PositionWeight = MathUtil.Clamp01(weight);

    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].PositionWeight;

    /// <summary>Sets the world rotation the hand turns toward.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].RotationWeight = MathUtil.Clamp01(weight);

    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[(int)goal].RotationWeight;

    /// <summary>Names the arm bones of a hand when the figure does not use the standard bone names.</summary>
    /// <exception cref="ArgumentException">a bone is not under this animator's object</exception>
    public void SetIKChain(AvatarIKGoal goal, Transform upper, Transform lower, Transform end)
    {
        if (!_bound) Rebind();
        if (_bones.IndexOf(upper) < 0 || _bones.IndexOf(lower) < 0 || _bones.IndexOf(end) < 0)
            throw new ArgumentException($"The bones of {goal} must be under '{GameObject.Name}'.");
        ref var g = ref _goals[(int)goal];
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
        ref var g = ref _goals[(int)goal];
        int u = _bones.IndexOf(upper), l = _bones.IndexOf(lower), e = _bones.IndexOf(end);
        g.Upper = u < 0 ? null : _bones[u];
        g.Lower = l < 0 ? null : _bones[l];
        g.End = e < 0 ? null : _bones[e];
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
            catch (Exception ex) { Log.Exception(ex, $"{components[i].GetType().Name}.OnAnimatorIK on '{GameObject.Name}'"); }
            if (IsDestroyed) return;
        }
        for (var i = 0; i < _goals.Length; i++) SolveGoal(ref _goals[i]);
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
