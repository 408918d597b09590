/*
 * Checks when the events placed on an AnimationClip are raised: at clip ends, across loops, during
 * a fade and when a handler throws. FigurePlaying builds a figure whose handler writes each event
 * and its frame number into _heard, and the tests compare that list after running frames of 0.125
 * seconds. The first frame counts as 1, so an event at time t is expected in the frame whose span
 * reaches t.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class ClipEventTests : IDisposable
{
    private readonly AnimationWorld _world = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// The first state given is the one that plays; later ones wait for a Play or CrossFade.
    /// </summary>
    private Animator FigurePlaying(params (string Name, AnimationClip Clip)[] states)
    {
        var controller = new AnimatorController();
        foreach (var (name, clip) in states) controller.AddState(name, clip);
        var animator = AnimationWorld.Figure(controller);
        animator.OnClipEvent += name => _heard.Add($"{name}@{Engine.Loop.Time.FrameCount}");
        return animator;
    }

    [Fact]
    public void EventFiresOnceWhenItsTimePassesInAClipThatPlaysOnce()
    {
        var clip = new AnimationClip("Punch", 1f).AddEvent(0.3f, "Punch");
        FigurePlaying(("Punch", clip));
        // Twelve frames are 1.5 seconds, well past the end of the clip, so a second firing would
        // show up.
        _world.Frames(12);
        Assert.Equal(["Punch@3"], _heard); // frame 3 covers 0.25 to 0.375
    }

    /// <summary>
    /// The event at 0 belongs to the first frame although no time precedes it. The one at 0.5 fires
    /// in frame 4, when the clip reaches its end, and not again while the figure rests there.
    /// </summary>
    [Fact]
    public void EventAtTheVeryStartOrEndOfAClipFires()
    {
        var clip = new AnimationClip("Death", 0.5f).AddEvent(0f, "Fall").AddEvent(0.5f, "Death");
        FigurePlaying(("Death", clip));
        _world.Frames(8);
        Assert.Equal(["Fall@1", "Death@4"], _heard);
    }

    [Fact]
    public void EventFiresOncePerLoopOfALoopingClip()
    {
        var clip = new AnimationClip("Walk", 0.5f, loop: true).AddEvent(0.25f, "Step");
        FigurePlaying(("Walk", clip));
        _world.Frames(8); // one second: two loops
        Assert.Equal(["Step@2", "Step@6"], _heard);
    }

    /// <summary>
    /// The end of one loop is also the start of the next, so a careless span check could raise the
    /// event twice. A loop takes two frames, which gives one event in frames 2 and 4.
    /// </summary>
    [Fact]
    public void EventAtALoopsEndFiresOnceAtEachWrap()
    {
        var clip = new AnimationClip("Swim", 0.25f, loop: true).AddEvent(0.25f, "Stroke");
        FigurePlaying(("Swim", clip));
        _world.Frames(4);
        Assert.Equal(["Stroke@2", "Stroke@4"], _heard);
    }

    /// <summary>
    /// Walk would reach its event at 0.5 in frame 4, but the fade begins after frame 2. Punch
    /// starts then and reaches 0.25 in frame 4. The fade lasts eight frames, so Walk is still
    /// blending out when the test ends.
    /// </summary>
    [Fact]
    public void StateBeingFadedOutRaisesNoEventsWhileTheNewOneDoes()
    {
        var walk = new AnimationClip("Walk", 1f, loop: true).AddEvent(0.5f, "Step");
        var punch = new AnimationClip("Punch", 1f).AddEvent(0.25f, "Punch");
        var animator = FigurePlaying(("Walk", walk), ("Punch", punch));
        _world.Frames(2);
        animator.CrossFade("Punch", 1f);
        _world.Frames(6);
        Assert.Equal(["Punch@4"], _heard);
    }

    [Fact]
    public void HandlerThatThrowsIsLoggedAndTheFigureKeepsPlaying()
    {
        var clip = new AnimationClip("Walk", 0.25f, loop: true).AddEvent(0.125f, "Step");
        var animator = FigurePlaying(("Walk", clip));
        // Added after the recording handler, which therefore still hears both events, in frames 1
        // and 3. Each throw must leave one error naming the event.
        animator.OnClipEvent += _ => throw new InvalidOperationException("boom");
        _world.Frames(4);
        Assert.Equal(2, _heard.Count);
        Assert.Equal(2, _world.Errors.Count(e => e.Contains("Step")));
    }

    public void Dispose() => _world.Dispose();
}
