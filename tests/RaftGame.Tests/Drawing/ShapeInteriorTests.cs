using System.Numerics;
using Engine.Raylib;
using Engine.UI;

namespace RaftGame.Tests.Drawing;

/// <summary>
/// A big shape's inner rectangle is drawn without its smooth edge, so every pixel in it must be one the edge shader
/// gives full colour (or, in a hollow, nothing); and the strips round it must cover the rest of the quad once.
/// </summary>
public sealed class ShapeInteriorTests
{
    /// <summary>The edge shader's signed distance (pixels, negative inside) for the rounded kinds.</summary>
    private static float Distance(SpriteShape shape, float param, Vector2 p, Vector2 hs)
    {
        var shorter = MathF.Min(hs.X, hs.Y);
        var frame = shape == SpriteShape.RoundedFrame;
        var band = MathF.Max(param * shorter, 1f);
        var radius = shape == SpriteShape.Rect ? 0f : frame ? MathF.Max(shorter * 0.7f - band * 0.5f, 0f) : MathF.Min(param * 2f * shorter, shorter);
        var box = RoundedBox(p, frame ? hs - new Vector2(band * 0.5f) : hs, radius);
        return shape switch
        {
            SpriteShape.Rect or SpriteShape.RoundedRect => box,
            SpriteShape.Circle => ((p / hs).Length() - 1f) * shorter,
            SpriteShape.Ring => MathF.Max(p.Length() - shorter, -(p.Length() - shorter * (1f - param))),
            _ => MathF.Abs(box) - band * 0.5f,
        };
    }

    private static float RoundedBox(Vector2 p, Vector2 hs, float r)
    {
        var q = Vector2.Abs(p) - hs + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public static TheoryData<SpriteShape, float, float, float> Shapes => new()
    {
        { SpriteShape.Rect, 0f, 120f, 40f },
        { SpriteShape.RoundedRect, 0.12f, 62f, 62f },
        { SpriteShape.RoundedRect, 0.12f, 140f, 67f },
        { SpriteShape.RoundedRect, 0.5f, 142f, 47f }, // a pill
        { SpriteShape.RoundedRect, 0.5f, 30f, 140f },
        { SpriteShape.RoundedRect, 0.02f, 80f, 80f },
        { SpriteShape.Circle, 0f, 110f, 110f },
        { SpriteShape.Circle, 0f, 150f, 60f },
        { SpriteShape.Ring, 0.22f, 95f, 95f },
        { SpriteShape.Ring, 0.1f, 120f, 80f },
        { SpriteShape.RoundedFrame, 0.1f, 100f, 60f },
        { SpriteShape.RoundedFrame, 0.3f, 90f, 90f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pixel_of_the_inner_rectangle_is_at_full_colour_or_empty(SpriteShape shape, float param, float halfWidth, float halfHeight)
    {
        var hs = new Vector2(halfWidth, halfHeight);
        var (fill, inner) = ShapeInterior.Of(shape, param, hs);
        Assert.NotEqual(InteriorFill.None, fill);
        Assert.Equal(shape is SpriteShape.Ring or SpriteShape.RoundedFrame ? InteriorFill.Clear : InteriorFill.Solid, fill);
        Assert.True(inner.X <= hs.X && inner.Y <= hs.Y);
        const int steps = 40;
        for (var i = 0; i <= steps; i++)
        for (var j = 0; j <= steps; j++)
        {
            var p = new Vector2(-inner.X + 2f * inner.X * i / steps, -inner.Y + 2f * inner.Y * j / steps);
            // The shader's alpha is clamp(0.5 - d): 1 at d <= -0.5, 0 at d >= 0.5; the inner rectangle keeps half a pixel more.
            var d = Distance(shape, param, p, hs);
            if (fill == InteriorFill.Solid) Assert.True(d <= -0.99f, $"{shape} at {p}: {d}");
            else Assert.True(d >= 0.99f, $"{shape} at {p}: {d}");
        }
    }

    [Theory]
    [InlineData(SpriteShape.Triangle, 0f, 100f, 100f)]
    [InlineData(SpriteShape.Arrow, 0f, 100f, 100f)]
    [InlineData(SpriteShape.RoundedRect, 0.12f, 20f, 20f)] // too small to be worth its pieces
    [InlineData(SpriteShape.Ring, 0.95f, 100f, 100f)] // a hole of hardly a pixel
    public void Pointed_small_and_nearly_solid_shapes_stay_one_quad(SpriteShape shape, float param, float halfWidth, float halfHeight) =>
        Assert.Equal(InteriorFill.None, ShapeInterior.Of(shape, param, new Vector2(halfWidth, halfHeight)).Fill);

    [Fact]
    public void The_strips_and_the_inner_rectangle_cover_the_quad_once()
    {
        var inner = new Vector2(0.62f, 0.3f);
        Span<Vector4> pieces = stackalloc Vector4[ShapeInterior.PieceCount];
        ShapeInterior.Pieces(inner, pieces);
        var area = 0f;
        for (var i = 0; i < pieces.Length; i++)
        {
            var a = pieces[i];
            Assert.True(a.X < a.Z && a.Y < a.W, $"piece {i} has an area");
            area += (a.Z - a.X) * (a.W - a.Y);
            for (var j = i + 1; j < pieces.Length; j++)
            {
                var b = pieces[j];
                var overlap = MathF.Max(0f, MathF.Min(a.Z, b.Z) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.W, b.W) - MathF.Max(a.Y, b.Y));
                Assert.True(overlap == 0f, $"pieces {i} and {j} overlap");
            }
        }
        Assert.Equal(4f, area, 4);
        // The last piece is the inner rectangle itself.
        Assert.Equal(new Vector4(-inner.X, -inner.Y, inner.X, inner.Y), pieces[ShapeInterior.PieceCount - 1]);
    }
}
