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
