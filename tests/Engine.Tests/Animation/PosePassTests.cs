/*
 * Checks when in the frame a pose is written to the bones and what it starts from. Figures made
 * from one or two simple clips run for a few frames of 0.125 seconds, and the tests read the bones
 * afterwards or, through PoseWatcher, during Update and LateUpdate. The pose is expected between
 * those two calls and is built up from the bind pose.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace Engine.Tests.Animation;

public sealed class PosePassTests : IDisposable
{
    private readonly AnimationWorld _world = new();

    private sealed class PoseWatcher : Component
    {
        /// <summary>
        /// NaN equals no expected angle, so a callback that never ran fails the test.
        /// </summary>
        public float SeenInUpdate = float.NaN;
        public float SeenInLateUpdate = float.NaN;
        public Animator Animator = null!;

        protected internal override void Update() => SeenInUpdate = AnimationWorld.ArmAngle(Animator);

        protected internal override void LateUpdate() => SeenInLateUpdate = AnimationWorld.ArmAngle(Animator);
    }

    private static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        return controller;
    }

    [Fact]
    public void PoseLandsAfterUpdateAndBeforeLateUpdate()
    {
        var animator = AnimationWorld.Figure(Single(AnimationWorld.ArmAt("Raise", 30f)));
        var watcher = animator.GameObject.AddComponent<PoseWatcher>();
        watcher.Animator = animator;
        // One frame only: what Update sees is then the bind pose, before a clip has written to the
        // bones.
        _world.Frames(1);
        Assert.Equal(0f, watcher.SeenInUpdate, 3);
        Assert.Equal(30f, watcher.SeenInLateUpdate, 3);
    }

    /// <summary>
    /// Disabling stops the state's clock as well as the pose, so its time is still exactly 0 after
    /// two frames.
    /// </summary>
    [Fact]
    public void DisabledAnimatorLeavesItsFigureAlone()
    {
        var animator = AnimationWorld.Figure(Single(AnimationWorld.ArmAt("Raise", 30f)));
        animator.Enabled = false;
        _world.Frames(2);
        Assert.Equal(0f, AnimationWorld.ArmAngle(animator), 3);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void BoneReturnsToItsBindPoseWhenTheNextClipLeavesItAlone()
    {
        var controller = Single(AnimationWorld.ArmAt("Raise", 30f));
        // Rest has neither tracks nor a pose function, so the arm can get back to 0 only by being
        // reset to its bind pose.
        controller.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        var animator = AnimationWorld.Figure(controller);
        _world.Frames(1);
        animator.Play("Rest");
        _world.Frames(1);
        Assert.Equal(0f, AnimationWorld.ArmAngle(animator), 3);
    }

    /// <summary>
    /// After four frames the clip is at 0.5. The offset is added once to the bind position (0, -1,
    /// 0), giving (0, -1, 0.5); adding it up over the frames would give 1.25. The curve from 1 to 3
    /// gives a scale of 2 at that point.
    /// </summary>
    [Fact]
    public void TracksAndPoseFunctionsWorkFromTheBindPose()
    {
        var clip = new AnimationClip("Wave", 1f, loop: true, static (pose, t) => pose.Offset("Forearm", new Vector3(0f, 0f, t)))
            .AddTrack(new BoneTrack("Arm/Forearm/Hand") { ScaleY = AnimationCurve.Linear(0f, 1f, 1f, 3f) });
        var animator = AnimationWorld.Figure(Single(clip));
        _world.Frames(4);
        Assert.Equal(new Vector3(0f, -1f, 0.5f), animator.FindBone("Forearm")!.LocalPosition);
        Assert.Equal(2f, animator.FindBone("Hand")!.LocalScale.Y, 4);
    }

    public void Dispose() => _world.Dispose();
}
