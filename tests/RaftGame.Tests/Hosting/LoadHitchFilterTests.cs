using RaftGame.Hosting;

namespace RaftGame.Tests.Hosting;

public class LoadHitchFilterTests
{
    private const float Ordinary = 1f / 60f;

    [Fact]
    public void The_two_frames_after_each_load_count_as_ordinary_frames_and_the_rest_as_measured()
    {
        var filter = new LoadHitchFilter(Ordinary);
        // (measured seconds, loads so far) -> time given to the game
        (float Measured, int Loads, float Given)[] frames =
        [
            (0.9f, 1, Ordinary), // first frame after the boot loaded the splash
            (0.4f, 1, Ordinary),
            (0.02f, 1, 0.02f),
            (0.01f, 2, 0.01f),   // a short frame after a load stays short
            (0.5f, 2, Ordinary),
            (0.5f, 2, 0.5f),     // a long frame with no load behind it is the game's to clamp
        ];
        foreach (var (measured, loads, given) in frames) Assert.Equal(given, filter.Next(measured, loads));
    }
}

public class SteadyFrameRateTests
{
    [Fact]
    public void The_rate_leaves_out_the_frames_a_load_took_and_starts_again_after_each_load()
    {
        var rate = new SteadyFrameRate();
        Assert.Equal(0.0, rate.Rate);
        // The boot's load: a long first frame and a long second one, then frames of a tenth of a second.
        rate.FrameEnded(1.0, 1);
        rate.FrameEnded(1.5, 1);
        for (var i = 1; i <= 10; i++) rate.FrameEnded(1.5 + i * 0.1, 1);
        Assert.Equal(10, rate.Frames);
        Assert.Equal(10.0, rate.Rate, 6);

        // A later load starts the count again, at a twentieth of a second a frame.
        rate.FrameEnded(3.0, 2);
        rate.FrameEnded(3.2, 2);
        for (var i = 1; i <= 4; i++) rate.FrameEnded(3.2 + i * 0.05, 2);
        Assert.Equal(4, rate.Frames);
        Assert.Equal(20.0, rate.Rate, 6);
    }
}

public class FramePacerTests
{
    [Fact]
    public void Frames_are_due_a_period_apart_late_ones_are_made_up_and_a_long_stall_starts_again()
    {
        var pacer = new Engine.Raylib.FramePacer();
        // (frame ended at, seconds to wait) at 100 frames a second
        (double End, double Wait)[] frames =
        [
            (1.00, 0.01), // the first frame: the next is due a period after it
            (1.03, 0.00), // ended late: the next is still due at 1.02, then 1.03
            (1.03, 0.00),
            (1.035, 0.005),
            (1.20, 0.01), // more than a tenth of a second behind: due a period from now
        ];
        foreach (var (end, wait) in frames) Assert.Equal(wait, pacer.WaitAfter(end, 100), 9);
        Assert.Equal(0.0, pacer.WaitAfter(1.5, 0));
    }
}
