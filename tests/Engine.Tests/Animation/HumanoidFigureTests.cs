/*
 * Checks the built-in humanoid: the rig's bones and size, its clips, and the controller that joins
 * them. Each test builds a rig on a new object, and those that animate assign a controller, run
 * frames of 0.125 seconds and look at bone positions, state names and raised events. The clips are
 * tried first through a plain controller with one state per clip, then through the transitions of
 * HumanoidController.
 */
using Engine.Animation;
using Engine.Animation.Figures;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public sealed class HumanoidFigureTests : IDisposable
{
    private readonly AnimationWorld _world = new();

    [Fact]
    public void RigStandsOnItsOriginWithEveryBoneAndShapesForItsHeight()
    {
        var rig = HumanoidRig.Build(new GameObject("Hero"), new HumanoidLook { Height = 2f });
        // Reflection walks the public fields of HumanoidBones, so a bone name added there is
        // checked without touching this test. Each field has to be a static string, or the read or
        // the cast throws.
        foreach (var bone in typeof(HumanoidBones).GetFields())
            Assert.NotNull(rig.Animator.FindBone((string)bone.GetValue(null)!));
        var shapes = new List<ShapeRenderer>();
        rig.Root.GetComponentsInChildren(shapes);
        var top = float.MinValue;
        var bottom = float.MaxValue;
        // Takes the vertical extent from each shape's centre plus and minus half its height.
        // Rotation is ignored, which is one reason the ranges below leave some slack around 0 and
        // 2.
        foreach (var s in shapes)
        {
            var p = s.Transform.Position;
            top = MathF.Max(top, p.Y + s.Size.Y * 0.5f);
            bottom = MathF.Min(bottom, p.Y - s.Size.Y * 0.5f);
        }
        Assert.InRange(top, 1.9f, 2.05f);
        Assert.InRange(bottom, -0.01f, 0.05f);
    }

    [Fact]
    public void EveryClipPlaysOnTheRigAndTheFightClipsRaiseTheirEvents()
    {
        var rig = HumanoidRig.Build(new GameObject("Hero"));
        var controller = new AnimatorController();
        // The order matters: Punch before Death gives the expected event order, and Death last
        // leaves the figure lying down for the final check on the head.
        foreach (var clip in new[] { HumanoidClips.Idle(), HumanoidClips.Walk(), HumanoidClips.Swim(), HumanoidClips.Jump(), HumanoidClips.Punch(), HumanoidClips.Death() })
            controller.AddState(clip.Name, clip);
        rig.Animator.Controller = controller;
        var heard = new List<string>();
        rig.Animator.OnClipEvent += heard.Add;
        foreach (var state in controller.States)
        {
            rig.Animator.Play(state.Name);
            // Sixteen frames are two seconds for each clip.
            _world.Frames(16);
            // Catches a pose that has turned into NaN or infinity; the state name tells which clip
            // did it.
            Assert.True(float.IsFinite(rig.RightHand.Position.Y), state.Name);
        }
        Assert.Equal([HumanoidClips.PunchEvent, HumanoidClips.DeathEvent], heard);
        Assert.Empty(_world.Errors);
        Assert.True(rig.Head.Position.Y < 0.4f, "the dead figure lies on the ground");
    }

    [Fact]
    public void WalkSwingsTheLegsInOpposition()
    {
        var rig = HumanoidRig.Build(new GameObject("Hero"));
        var controller = new AnimatorController();
        controller.AddState("Walk", HumanoidClips.Walk(1f));
        rig.Animator.Controller = controller;
        _world.Frames(2); // a quarter cycle: left leg forward
        // A shin's position is its upper end, the knee, so opposite signs on Z mean the legs swing
        // apart.
        var left = rig.LeftShin.Position.Z;
        var right = rig.RightShin.Position.Z;
        Assert.True(left > 0.1f && right < -0.1f, $"knees at z {left} and {right}");
    }

    /// <summary>
    /// Goes through walking, punching, swimming and dying on one figure, without resetting
    /// parameters in between.
    /// </summary>
    [Fact]
    public void StandardControllerWalksPunchesAndDiesFromWhateverItIsDoing()
    {
        var rig = HumanoidRig.Build(new GameObject("Crew"));
        var animator = rig.Animator;
        animator.Controller = HumanoidController.Create();
        var heard = new List<string>();
        animator.OnClipEvent += heard.Add;

        animator.SetFloat(HumanoidController.Speed, 2f);
        _world.Frames(3);
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));
        animator.SetTrigger(HumanoidController.Punch);
        // Two seconds leave room for the punch and the way back. A single event shows that the
        // trigger was used up and did not start a second punch.
        _world.Frames(16);
        Assert.Equal([HumanoidClips.PunchEvent], heard);
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"), "back to walking after the punch");
        animator.SetBool(HumanoidController.Swimming, true);
        _world.Frames(4);
        animator.SetTrigger(HumanoidController.Die);
        _world.Frames(16);
        // Speed and Swimming are still set here, yet the figure must stay in Death.
        Assert.True(animator.GetCurrentStateInfo().IsName("Death"));
        Assert.Equal([HumanoidClips.PunchEvent, HumanoidClips.DeathEvent], heard);
    }

    public void Dispose() => _world.Dispose();
}
