/*
 * Tests how an animator chooses, times and blends its state changes, on a figure whose Arm bone
 * shows the playing state by its angle: 0 degrees in Idle, 90 in Walk. Each test adds its
 * transitions to the shared controller, builds a figure, sets parameters and runs frames of 0.125
 * s. The clips last 1 s, so at normal speed a frame adds 0.125 to a state's normalized time, and
 * the expected values follow from counting frames.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTransitionTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the engine context is current by the time a
    /// test builds its figure's objects.
    /// </summary>
    private readonly AnimationWorld _world = new();
    private readonly AnimatorController _controller = new();
    private readonly AnimatorState _idle;
    private readonly AnimatorState _walk;

    public AnimatorTransitionTests()
    {
        // Tests that do not call Play rely on a new figure starting in Idle. xUnit makes a new
        // instance for each test, so transitions added to these states do not carry over.
        _idle = _controller.AddState("Idle", AnimationWorld.ArmAt("Idle", 0f));
        _walk = _controller.AddState("Walk", AnimationWorld.ArmAt("Walk", 90f));
    }

    /// <summary>
    /// The threshold is 0.5 in each row. The rows that set exactly 0.5 show that Greater and Less
    /// are strict, and the Equals row would come out true if the threshold were cut to 0. If and
    /// IfNot go by the bool alone.
    /// </summary>
    public static TheoryData<AnimatorConditionMode, Action<Animator>, bool> Conditions => new()
    {
        { AnimatorConditionMode.Greater, a => a.SetFloat("P", 0.6f), true },
        { AnimatorConditionMode.Greater, a => a.SetFloat("P", 0.5f), false },
        { AnimatorConditionMode.Less, a => a.SetFloat("P", 0.4f), true },
        { AnimatorConditionMode.Less, a => a.SetFloat("P", 0.5f), false },
        { AnimatorConditionMode.Equals, a => a.SetInteger("P", 0), false },
        { AnimatorConditionMode.NotEqual, a => a.SetInteger("P", 2), true },
        { AnimatorConditionMode.If, a => a.SetBool("P", true), true },
        { AnimatorConditionMode.If, a => a.SetBool("P", false), false },
        { AnimatorConditionMode.IfNot, a => a.SetBool("P", false), true },
        { AnimatorConditionMode.IfNot, a => a.SetBool("P", true), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void TransitionIsTakenExactlyWhenItsConditionHolds(AnimatorConditionMode mode, Action<Animator> set, bool taken)
    {
        // With a duration of 0 the change is complete within the frame that takes it, so one frame
        // is enough to see the result.
        _idle.AddTransition(_walk, 0f).When("P", mode, 0.5f);
        var animator = AnimationWorld.Figure(_controller);
        set(animator);
        _world.Frames(1);
        Assert.Equal(taken ? "Walk" : "Idle", animator.GetCurrentStateInfo().IsName("Walk") ? "Walk" : "Idle");
    }

    [Fact]
    public void IntegerEqualsComparesWholeNumbers()
    {
        _idle.AddTransition(_walk, 0f).When("Lane", AnimatorConditionMode.Equals, 2f);
        var animator = AnimationWorld.Figure(_controller);
        animator.SetInteger("Lane", 2);
        _world.Frames(1);
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));
    }

    [Fact]
    public void EveryConditionMustHold()
    {
        _idle.AddTransition(_walk, 0f).When("Moving", AnimatorConditionMode.If).When("Speed", AnimatorConditionMode.Greater, 1f);
        var animator = AnimationWorld.Figure(_controller);
        animator.SetBool("Moving", true);
        // Speed has not been set yet, so only the first of the two conditions holds and two frames
        // must leave the figure in Idle.
        _world.Frames(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        animator.SetFloat("Speed", 2f);
        _world.Frames(1);
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));
    }

    [Fact]
    public void ExitTimeHoldsTheTransitionUntilTheStateHasPlayedThatFar()
    {
        var once = _controller.AddState("Once", AnimationWorld.ArmAt("Once", 45f, length: 1f, loop: false));
        once.AddTransition(_idle, 0f).AfterExitTime(0.75f);
        var animator = AnimationWorld.Figure(_controller);
        animator.Play("Once");
        // Five frames reach 5 x 0.125 = 0.625, short of the exit time; the sixth reaches exactly
        // 0.75, which already counts as played that far. The step is exact in binary, so no
        // rounding shifts the frame.
        _world.Frames(5);
        Assert.True(animator.GetCurrentStateInfo().IsName("Once"));
        Assert.Equal(0.625f, animator.GetCurrentStateInfo().NormalizedTime, 4);
        _world.Frames(1);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void LoopingStateMeetsItsExitTimeOncePerLoop()
    {
        // The exit point comes round at 0.5, 1.5 and so on. A pass made while Go is false is not
        // remembered, so setting Go at 0.75 has to wait for 1.5.
        _idle.AddTransition(_walk, 0f).AfterExitTime(0.5f).When("Go", AnimatorConditionMode.If);
        var animator = AnimationWorld.Figure(_controller);
        _world.Frames(6); // normalized 0.75: the exit time has passed with the condition false
        animator.SetBool("Go", true);
        _world.Frames(4); // 1.25: no pass through x.5 yet
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        _world.Frames(2); // 1.5
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));
    }

    [Fact]
    public void AnyStateTransitionLeavesWhateverPlaysButNotIntoItself()
    {
        var death = _controller.AddState("Death", AnimationWorld.ArmAt("Death", 10f, loop: false));
        _controller.AddAnyStateTransition(death, 0f).When("Dead", AnimatorConditionMode.If);
        var animator = AnimationWorld.Figure(_controller);
        animator.Play("Walk");
        animator.SetBool("Dead", true);
        _world.Frames(4);
        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Death"));
        // The first of the four frames makes the switch and leaves Death at time 0; the other
        // three add 3 x 0.125 = 0.375. Entering Death again on each frame would hold the time at
        // 0.
        Assert.Equal(0.375f, info.NormalizedTime, 4); // entered once, not restarted every frame
    }

    [Fact]
    public void CrossFadeBlendsTheTwoPosesByElapsedShareOfTheDuration()
    {
        _idle.AddTransition(_walk, 0.5f).When("Go", AnimatorConditionMode.If);
        var animator = AnimationWorld.Figure(_controller);
        animator.SetBool("Go", true);
        _world.Frames(1); // the transition starts
        Assert.True(animator.IsInTransition);
        // The starting frame adds nothing to the fade. Two more give 0.25 s of 0.5 s, half way, so
        // the arm stands at 45 between 0 and 90; another two complete it.
        _world.Frames(2);
        Assert.Equal(0.5f, animator.TransitionProgress, 4);
        Assert.Equal(45f, AnimationWorld.ArmAngle(animator), 2);
        Assert.True(animator.GetNextStateInfo().IsName("Walk"));
        _world.Frames(2);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));
        Assert.Equal(90f, AnimationWorld.ArmAngle(animator), 2);
    }

    [Fact]
    public void PlaySwitchesAtOnceAndCrossFadeFadesFromThePresentPose()
    {
        var animator = AnimationWorld.Figure(_controller);
        _world.Frames(1);
        animator.Play(Animator.StringToHash("Walk"));
        _world.Frames(1);
        Assert.Equal(90f, AnimationWorld.ArmAngle(animator), 2);
        // Unlike the conditional transition, a fade begun by a call advances in the very next
        // frame: 0.125 s of 0.25 s is half way from Walk's 90 to Idle's 0.
        animator.CrossFade("Idle", 0.25f);
        _world.Frames(1);
        Assert.Equal(45f, AnimationWorld.ArmAngle(animator), 2);
        // Normalized time multiplied by length gives seconds, so the incoming state has itself
        // played one frame during the fade.
        Assert.Equal(AnimationWorld.Step, animator.GetNextStateInfo().NormalizedTime * animator.GetNextStateInfo().Length, 4);
    }

    [Fact]
    public void StateSpeedAndParameterSpeedScaleItsTime()
    {
        // The two factors multiply to 2 x 0.5 = 1, so four frames give 0.5. Applying only Speed
        // would give 1.0, and only the parameter 0.25.
        _walk.Speed = 2f;
        _walk.SpeedParameter = "MoveSpeed";
        var animator = AnimationWorld.Figure(_controller);
        animator.SetFloat("MoveSpeed", 0.5f);
        animator.Play("Walk");
        _world.Frames(4);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void PlayingAnUnknownStateWarnsAndKeepsTheState()
    {
        var animator = AnimationWorld.Figure(_controller);
        // No frame is run: both the kept state and the log line naming the missing state must be
        // there as soon as the call returns.
        animator.Play("Fly");
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Contains(_world.Logs.Lines, l => l.Message.Contains("Fly"));
    }

    public void Dispose() => _world.Dispose();
}
