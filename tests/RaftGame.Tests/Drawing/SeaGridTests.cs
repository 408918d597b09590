using Engine.Raylib;

namespace RaftGame.Tests.Drawing;

/// <summary>
/// The sea's grid is drawn with its lines on the rasteriser's 4 x 4 pixel block lines, so no block is walked for two
/// cells; it must still cover the whole window, edge to edge, with its lines in order and each near where it was.
/// </summary>
public sealed class SeaGridTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(541, 959)] // sizes that are no multiple of 4
    [InlineData(162, 243)]
    public void Inner_lines_lie_on_block_lines_in_order_and_the_windows_edges_stay(int width, int height)
    {
        foreach (var (pixels, lines) in new[] { (width, Columns()), (height, Rows()) })
        {
            var previous = 0f;
            foreach (var fraction in lines)
            {
                var drawn = RaylibRenderer.OnBlockEdge(fraction, pixels) * pixels;
                if (fraction <= 0f || fraction >= 1f) Assert.Equal(fraction * pixels, drawn, 3);
                else
                {
                    Assert.Equal(0f, MathF.Round(drawn) % 4f);
                    Assert.Equal(MathF.Round(drawn), drawn, 2);
                    Assert.True(drawn >= 3.999f && drawn <= pixels - 3.999f, $"{drawn} stays inside the window");
                    // Near the top, rows closer than a block apart are pulled to the first block line below it.
                    Assert.True(MathF.Abs(drawn - fraction * pixels) <= MathF.Max(2.001f, 4f - fraction * pixels), $"{fraction} of {pixels} moved to {drawn}");
                }
                Assert.True(drawn >= previous, "lines keep their order");
                previous = drawn;
            }
            Assert.Equal(pixels, previous, 3);
        }
    }

    [Fact]
    public void A_window_too_small_for_two_blocks_keeps_its_lines()
    {
        Assert.Equal(0.5f, RaylibRenderer.OnBlockEdge(0.5f, 6));
    }

    private static IEnumerable<float> Columns() => Enumerable.Range(0, 15).Select(c => c / 14f);

    private static IEnumerable<float> Rows() => Enumerable.Range(0, 45).Select(r => RaylibRenderer.Spread(r / 44f));
}
