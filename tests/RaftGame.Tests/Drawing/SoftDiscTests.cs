using System.Numerics;
using Engine.Raylib;

namespace RaftGame.Tests.Drawing;

/// <summary>
/// The interface culls the far side of its triangles, so a soft disc must face the screen to be seen at all; its
/// upright form, a grid over the window, must cover all of it that shows with the rings' fall.
/// </summary>
public sealed class SoftDiscTests
{
    /// <summary>Twice the signed area of a triangle in window axes (y down): negative when it runs counter-clockwise on the screen.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    [Fact]
    public void Every_triangle_of_a_soft_disc_turns_the_way_the_librarys_rectangles_do()
    {
        // The library's rectangle: top-left, bottom-left, bottom-right, top-right, drawn as a-b-c and a-c-d.
        var rectangle = Math.Sign(Turn(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)));
        var corners = SoftDiscCorners.Corners;
        Assert.Equal(0, corners.Length % 4);
        var faced = 0;
        for (var q = 0; q < corners.Length; q += 4)
        {
            var (a, b, c, d) = (corners[q].Offset, corners[q + 1].Offset, corners[q + 2].Offset, corners[q + 3].Offset);
            foreach (var turn in new[] { Turn(a, b, c), Turn(a, c, d) })
            {
                if (MathF.Abs(turn) < 1e-6f) continue; // the middle ring's quads close on the centre
                Assert.Equal(rectangle, Math.Sign(turn));
                faced++;
            }
        }
        Assert.True(faced >= corners.Length / 4, "every quad has at least one triangle with an area");
    }

    [Fact]
    public void The_grid_fall_is_the_rings_fall()
    {
        foreach (var (offset, alpha) in SoftDiscCorners.Corners) Assert.Equal(alpha, SoftDiscCorners.AlphaAt(offset.Length()), 4);
        Assert.Equal(0f, SoftDiscCorners.AlphaAt(1.2f));
        Assert.Equal(1f, SoftDiscCorners.AlphaAt(0.05f));
    }

    public static TheoryData<float, float, float, float> Discs => new()
    {
        { 270f, 480f, 1000f, 1000f }, // far bigger than the window
        { 500f, 100f, 120f, 80f }, // partly off the right edge
        { -50f, 900f, 200f, 300f }, // partly off the left and bottom
        { 270f, 480f, 30f, 30f }, // inside one cell
    };

    [Theory]
    [MemberData(nameof(Discs))]
    public void The_grid_covers_every_window_pixel_the_disc_covers(float x, float y, float rx, float ry)
    {
        var window = new Vector2(540f, 960f);
        var (centre, radii) = (new Vector2(x, y), new Vector2(rx, ry));
        var (first, last) = SoftDiscCorners.GridSpan(centre, radii, window);
        Assert.Equal(Vector2.Zero, new Vector2(first.X % SoftDiscCorners.Cell, first.Y % SoftDiscCorners.Cell));
        Assert.True(last.X <= window.X && last.Y <= window.Y);
        for (var py = 0.5f; py < window.Y; py += 7f)
        for (var px = 0.5f; px < window.X; px += 7f)
        {
            var p = new Vector2(px, py);
            if (((p - centre) / radii).Length() >= 1f) continue;
            Assert.True(p.X >= first.X && p.Y >= first.Y && p.X < last.X && p.Y < last.Y, $"{p} outside the grid");
            var a = first + new Vector2(MathF.Floor((p.X - first.X) / SoftDiscCorners.Cell), MathF.Floor((p.Y - first.Y) / SoftDiscCorners.Cell)) * SoftDiscCorners.Cell;
            Assert.True(SoftDiscCorners.Touches(a, Vector2.Min(a + new Vector2(SoftDiscCorners.Cell), last), centre, radii), $"the cell of {p} is left out");
        }
    }

    [Fact]
    public void A_disc_off_the_window_has_no_cells()
    {
        var (first, last) = SoftDiscCorners.GridSpan(new Vector2(-300f, 200f), new Vector2(100f), new Vector2(540f, 960f));
        Assert.True(last.X < first.X);
    }
}
