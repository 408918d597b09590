/*
 * Covers the parameters of an Animator: access by name or by hash, defaults taken from a
 * controller, and the life of a trigger. The plain value tests set and read without running a
 * frame. The trigger tests build small state machines and step the world's loop, because
 * transitions are tested only as frames run.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorParameterTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own world. Figures built by the
    /// static helper join that world, whose loop then drives them.
    /// </summary>
    private readonly AnimationWorld _world = new();

    [Fact]
    public void NameHashesAreStableAcrossRunsAndTellNamesApart()
    {
        // FNV-1a of "a": a fixed value, unlike string.GetHashCode, which changes from run to run.
        Assert.Equal(unchecked((int)0xE40C292Cu), Animator.StringToHash("a"));
        Assert.Equal(Animator.StringToHash("Speed"), Animator.StringToHash("Speed"));
        // Names that differ only in case are different parameters.
        Assert.NotEqual(Animator.StringToHash("Speed"), Animator.StringToHash("speed"));
    }

    [Fact]
    public void ValuesSetByNameReadByHashAndBack()
    {
        // With no controller nothing declares these parameters; setting one is enough to make it
        // readable, and a name that was never set reads as 0 or false.
        var animator = AnimationWorld.Figure();
        animator.SetFloat("Speed", 2.5f);
        animator.SetInteger(Animator.StringToHash("Lives"), 3);
        animator.SetBool("Swimming", true);
        Assert.Equal(2.5f, animator.GetFloat(Animator.StringToHash("Speed")));
        Assert.Equal(3, animator.GetInteger("Lives"));
        Assert.True(animator.GetBool(Animator.StringToHash("Swimming")));
        Assert.Equal(0f, animator.GetFloat("Unknown"));
        Assert.False(animator.GetBool("Unknown"));
    }

    [Fact]
    public void ControllerDefaultsSeedEachAnimatorSeparately()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", AnimationWorld.ArmAt("Idle", 0f));
        controller.AddParameter("Speed", AnimatorParameterType.Float, 1.5f);
        var a = AnimationWorld.Figure(controller);
        var b = AnimationWorld.Figure(controller);
        // Both figures share one controller, so a write that reached the controller's default
        // would show up in b as 4 instead of 1.5.
        a.SetFloat("Speed", 4f);
        Assert.Equal(4f, a.GetFloat("Speed"));
        Assert.Equal(1.5f, b.GetFloat("Speed"));
    }

    [Fact]
    public void TriggerStaysSetAcrossFramesUntilATransitionConsumesIt()
    {
        var controller = new AnimatorController();
        var idle = controller.AddState("Idle", AnimationWorld.ArmAt("Idle", 0f));
        var punch = controller.AddState("Punch", AnimationWorld.ArmAt("Punch", 90f));
        var gate = controller.AddState("Gate", AnimationWorld.ArmAt("Gate", 0f));
        // Starting in Gate keeps the Idle to Punch transition out of play. The trigger can then be
        // set and carried over frames while nothing tests it.
        controller.DefaultState = gate;
        gate.AddTransition(idle, 0f).When("Open", AnimatorConditionMode.If);
        idle.AddTransition(punch, 0f).When("Punch", AnimatorConditionMode.Trigger);
        var animator = AnimationWorld.Figure(controller);

        animator.SetTrigger("Punch");
        _world.Frames(3);
        Assert.True(animator.GetBool("Punch"), "no transition tested it yet");
        animator.SetBool("Open", true);
        // Two zero-length transitions have to happen, Gate to Idle and Idle to Punch, and two
        // frames leave one for each.
        _world.Frames(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Punch"));
        // Taking the transition cleared the trigger, which GetBool reads like a bool.
        Assert.False(animator.GetBool("Punch"));
    }

    [Fact]
    public void ResetTriggerClearsItBeforeAnyTransitionSeesIt()
    {
        var controller = new AnimatorController();
        var idle = controller.AddState("Idle", AnimationWorld.ArmAt("Idle", 0f));
        var punch = controller.AddState("Punch", AnimationWorld.ArmAt("Punch", 90f));
        // No default state is set, and the test counts on the figure starting in Idle, the first
        // state added. There a trigger still set would lead to Punch within the two frames, so
        // ending in Idle shows that the reset took effect.
        idle.AddTransition(punch, 0f).When("Punch", AnimatorConditionMode.Trigger);
        var animator = AnimationWorld.Figure(controller);
        animator.SetTrigger("Punch");
        animator.ResetTrigger("Punch");
        _world.Frames(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    public void Dispose() => _world.Dispose();
}
