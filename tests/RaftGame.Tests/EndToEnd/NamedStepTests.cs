/*
 * Makes a step, a wait and a steer fail on purpose and checks that the messages carry the step's
 * name and the frame number.
 */
using System.Numerics;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

public sealed class NamedStepTests : HeadlessGameTest
{
    [Fact]
    public void A_failing_step_and_a_wait_or_a_steer_that_runs_out_name_the_step_and_the_frame()
    {
        Start();
        Frames(2);

        var failed = Assert.Throws<StepFailedException>(() => Step("open the chest", () => throw new InvalidOperationException("no chest")));
        Assert.Equal("Step 'open the chest' failed at frame 2: no chest", failed.Message);

        // The failed step above used no frames, so waiting 3 frames from frame 2 ends at frame 5.
        var waited = Assert.Throws<StepFailedException>(() => Until("swimming", () => false, 3));
        Assert.StartsWith("Step 'swimming' did not happen within 3 frames (frame 5, player at ", waited.Message);

        // The finger comes down on the stick for a frame, then steers for three.
        var steered = Assert.Throws<StepFailedException>(() => Steer("reach the far shore", () => new Vector3(100f, 0f, 0f), () => false, 3));
        // One frame for the press and three for steering take the count from 5 to 9.
        Assert.StartsWith("Step 'reach the far shore' did not happen within 3 frames (frame 9, player at ", steered.Message);
    }
}
