/*
 * Checks the two corrections laid over a clip's pose: reaching with a hand through inverse
 * kinematics, and turning a bone with an AimConstraint. The constructor sets up a figure with a
 * looping clip and registers Arm, Forearm and Hand as the right-hand chain. Reacher then supplies
 * the goal from its callback while frames run, and the tests read bone positions and directions
 * afterwards.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace Engine.Tests.Animation;

public sealed class HandAndAimTests : IDisposable
{
    private readonly AnimationWorld _world = new();
    private readonly Animator _animator;

    public HandAndAimTests()
    {
        // The arm hangs with a slight bend so the solver knows which way the elbow goes.
        var clip = new AnimationClip("Hang", 1f, loop: true, static (pose, _) => pose.Rotate("Forearm", -10f, 0f, 0f));
        var controller = new AnimatorController();
        controller.AddState("Hang", clip);
        _animator = AnimationWorld.Figure(controller);
        var a = _animator.FindBone("Arm")!;
        // The chain is given from root to tip: upper bone, middle bone, then the hand that has to
        // reach the goal.
        _animator.SetIKChain(AvatarIKGoal.RightHand, a, _animator.FindBone("Forearm")!, _animator.FindBone("Hand")!);
    }

    /// <summary>
    /// Sits on the animator's own object to receive the IK callback. Tests set Target and Weight
    /// before running frames; Calls shows how often it was asked.
    /// </summary>
    private sealed class Reacher : Component, IAnimatorIKListener
    {
        public Vector3 Target;
        public float Weight;
        public int Calls;

        public void OnAnimatorIK(Animator animator)
        {
            Calls++;
            animator.SetIKPosition(AvatarIKGoal.RightHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
        }
    }

    private Vector3 Hand => _animator.FindBone("Hand")!.Position;

    /// <summary>
    /// The comparison is exact, so a weight of 0 must leave the bones untouched even though a goal
    /// far from the hand is set. Two calls for two frames prove the listener did run.
    /// </summary>
    [Fact]
    public void ZeroWeightLeavesThePoseExactlyAsTheClipMadeIt()
    {
        _world.Frames(1);
        var posed = Hand;
        var reacher = _animator.GameObject.AddComponent<Reacher>();
        reacher.Target = new Vector3(1f, -0.5f, 0.5f);
        _world.Frames(2);
        Assert.Equal(2, reacher.Calls);
        Assert.Equal(posed, Hand);
    }

    /// <summary>
    /// The two bones are 1 long each, so the arm reaches 2 from the origin. The targets lie about
    /// 1.5, 1.17 and 0.88 away. Three frames show that solving again does not drift off the target.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, 0.5f)]
    [InlineData(0f, -0.6f, 1f)]
    [InlineData(-0.8f, 0.2f, 0.3f)]
    public void FullWeightPutsTheHandOnAReachableTarget(float x, float y, float z)
    {
        var reacher = _animator.GameObject.AddComponent<Reacher>();
        reacher.Target = new Vector3(x, y, z);
        reacher.Weight = 1f;
        _world.Frames(3);
        Assert.True(Vector3.Distance(reacher.Target, Hand) < 1e-3f, $"hand at {Hand}");
        Assert.Equal(1f, Vector3.Distance(_animator.FindBone("Forearm")!.Position, Hand), 3); // bones keep their lengths
    }

    /// <summary>
    /// The target is 5 away and the arm only 2 long, so the hand must stop at (2, 0, 0), on the
    /// line to the target.
    /// </summary>
    [Fact]
    public void TargetOutOfReachGetsAStraightArmPointingAtIt()
    {
        var reacher = _animator.GameObject.AddComponent<Reacher>();
        reacher.Target = new Vector3(5f, 0f, 0f);
        reacher.Weight = 1f;
        _world.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), Hand) < 1e-2f, $"hand at {Hand}");
    }

    /// <summary>
    /// The clip leaves Arm alone, so it faces Z, and the target lies along X, 90 degrees away.
    /// </summary>
    [Fact]
    public void AimWeightTurnsTheBoneTowardTheTargetByThatShare()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        var aim = _animator.GameObject.AddComponent<AimConstraint>();
        aim.Bone = _animator.FindBone("Arm");
        aim.Target = target.Transform;
        var arm = aim.Bone!;

        aim.Weight = 0f;
        _world.Frames(1);
        Assert.Equal(Vector3.UnitZ, arm.Forward);
        aim.Weight = 1f;
        _world.Frames(1);
        Assert.True(Vector3.Distance(Vector3.UnitX, arm.Forward) < 1e-4f, $"forward {arm.Forward}");
        // Half weight after full weight must give 45 degrees, which holds only if the turn starts
        // from the clip's pose each frame and not from the last aimed result.
        aim.Weight = 0.5f;
        _world.Frames(1);
        Assert.Equal(45f, MathF.Acos(Vector3.Dot(arm.Forward, Vector3.UnitZ)) * 180f / MathF.PI, 2);
    }

    public void Dispose() => _world.Dispose();
}
