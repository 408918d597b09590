using System.Numerics;

namespace RaftGame.Tests.Drawing;

/// <summary>
/// A shadow on the water is one quad whose shader fades it across a twelve-sided disc; it must blend as the disc of
/// rings it stands for did: full inside 0.45 of the way out, falling straight to clear at the rim, corner to corner.
/// </summary>
public sealed class WaterShadowTests
{
    private const int Sides = 12;
    private const float Inner = 0.45f;

    /// <summary>The marks shader's fall across the disc (a copy of the shader's sums).</summary>
    private static float Fall(Vector2 disc)
    {
        var p = Vector2.Abs(disc);
        var reach = MathF.Max(MathF.Max(Vector2.Dot(p, new Vector2(0.965926f, 0.258819f)), Vector2.Dot(p, new Vector2(0.707107f, 0.707107f))),
            Vector2.Dot(p, new Vector2(0.258819f, 0.965926f)));
        return Math.Clamp((1f - reach / 0.965926f) / 0.55f, 0f, 1f);
    }

    /// <summary>
    /// The disc of rings: a fan of the inner twelve-sided ring at full alpha, and a band from it to the rim (clear),
    /// each side's segment split into two triangles, blended corner to corner. Null outside the rim.
    /// </summary>
    private static float? RingsFall(Vector2 p)
    {
        for (var s = 0; s < Sides; s++)
        {
            var a = Corner(s);
            var b = Corner(s + 1);
            (Vector2 Point, float Alpha)[][] triangles =
            {
                new[] { (Vector2.Zero, 1f), (b * Inner, 1f), (a * Inner, 1f) },
                new[] { (a * Inner, 1f), (a, 0f), (b, 0f) },
                new[] { (b, 0f), (b * Inner, 1f), (a * Inner, 1f) },
            };
            foreach (var t in triangles)
                if (Blend(p, t[0], t[1], t[2]) is { } alpha) return alpha;
        }
        return null;
    }

    private static Vector2 Corner(int s) => new(MathF.Cos(MathF.Tau * s / Sides), MathF.Sin(MathF.Tau * s / Sides));

    private static float? Blend(Vector2 p, (Vector2 Point, float Alpha) a, (Vector2 Point, float Alpha) b, (Vector2 Point, float Alpha) c)
    {
        var area = Cross(b.Point - a.Point, c.Point - a.Point);
        var u = Cross(b.Point - p, c.Point - p) / area;
        var v = Cross(c.Point - p, a.Point - p) / area;
        var w = 1f - u - v;
        const float Slack = -1e-5f;
        if (u < Slack || v < Slack || w < Slack) return null;
        return u * a.Alpha + v * b.Alpha + w * c.Alpha;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void The_quads_fall_is_the_disc_of_rings_fall_everywhere_on_the_quad()
    {
        const int Steps = 120;
        var inside = 0;
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        {
            // The quad runs from -1 to 1 both ways, holding the whole disc.
            var p = new Vector2(-1f + 2f * i / Steps, -1f + 2f * j / Steps);
            var expected = RingsFall(p);
            if (expected is null)
            {
                Assert.Equal(0f, Fall(p));
                continue;
            }
            inside++;
            Assert.True(MathF.Abs(expected.Value - Fall(p)) < 2e-4f, $"at {p}: rings {expected}, quad {Fall(p)}");
        }
        Assert.True(inside > Steps * Steps / 2, "most of the quad lies on the disc");
    }

    [Fact]
    public void A_corner_at_the_middle_keeps_its_alpha_so_foam_is_drawn_as_before()
    {
        Assert.Equal(1f, Fall(Vector2.Zero));
        Assert.Equal(1f, Fall(new Vector2(Inner * 0.96f, 0f)));
        Assert.Equal(0f, Fall(new Vector2(1f, 0f)), 4);
    }
}
