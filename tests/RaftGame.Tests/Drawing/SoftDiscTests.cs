using System.Numerics;
using Engine.Raylib;

namespace RaftGame.Tests.Drawing;

/// <summary>The interface culls the far side of its triangles, so a soft disc must face the screen to be seen at all.</summary>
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
}
