/*
 * Checks TintFold against a plain per-pixel blend written out here. One theory lays each stack of
 * tints over sample pixels one by one with Lay, folds the same stack into a single tint, lays that
 * once and expects equal colours. The other pins down when a fold counts as hiding the world.
 * Order matters throughout: the first tint in a stack lies lowest, and Then puts its second
 * argument on top.
 */
using Engine.Maths;
using Engine.Raylib;

namespace RaftGame.Tests.Drawing;

/// <summary>Full-screen tints folded into one lay the same colour over any pixel as laying them one after another.</summary>
public sealed class TintFoldTests
{
    /// <summary>
    /// Laying a tint is linear in each channel of the pixel, so agreement on black and white
    /// carries over to the values between.
    /// </summary>
    private static readonly Color[] Pixels =
    {
        new(0f, 0f, 0f), new(1f, 1f, 1f), new(0.06f, 0.32f, 0.42f), new(0.9f, 0.2f, 0.05f),
    };

    public static TheoryData<Color[]> Stacks => new()
    {
        { new[] { new Color(0f, 0f, 0f, 0.5f) } },
        { new[] { new Color(0f, 0f, 0f, 0.5f), new Color(1f, 0f, 0f, 0.25f) } },
        { new[] { new Color(0.2f, 0.4f, 0.6f, 0.1f), new Color(0f, 0f, 0f, 0f), new Color(1f, 1f, 0f, 0.7f) } },
        // A tint over a hiding one still shows over it; a hiding one hides what was laid before it.
        { new[] { new Color(1f, 0f, 0f, 0.4f), new Color(0f, 0f, 0f, 1f), new Color(1f, 1f, 1f, 0.3f) } },
        { new[] { new Color(0f, 0.5f, 1f, 1f), new Color(1f, 0f, 0f, 0.5f) } },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void The_fold_lays_what_the_tints_lay_one_by_one(Color[] tints)
    {
        // None has to lay nothing, or even the stack of one tint would come out different.
        var fold = TintFold.None;
        foreach (var tint in tints) fold = TintFold.Then(fold, tint);

        foreach (var pixel in Pixels)
        {
            var expected = pixel;
            foreach (var tint in tints) expected = Lay(expected, tint);
            var folded = Lay(pixel, fold);
            Assert.Equal(expected.R, folded.R, 4);
            Assert.Equal(expected.G, folded.G, 4);
            Assert.Equal(expected.B, folded.B, 4);
        }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    public void Only_a_fold_that_lays_its_whole_colour_hides_the_world(float alpha, bool hides)
    {
        // Over the half-clear white, a last tint of 0.99 still lets 0.5 × 0.01 = 0.005 of the
        // world through, and that must not count as hidden.
        var fold = TintFold.Then(TintFold.Then(TintFold.None, new Color(1f, 1f, 1f, 0.5f)), new Color(0f, 0f, 0f, alpha));

        Assert.Equal(hides, TintFold.Hides(fold));
        Assert.False(TintFold.Hides(TintFold.None));
    }

    /// <summary>
    /// Mixes by the tint's alpha alone and ignores the alpha of what lies under. White under black
    /// at 0.5 gives 0.5; red at 0.25 over that gives R 0.625, G and B 0.375.
    /// </summary>
    private static Color Lay(Color under, Color tint) => new(
        under.R * (1f - tint.A) + tint.R * tint.A,
        under.G * (1f - tint.A) + tint.G * tint.A,
        under.B * (1f - tint.A) + tint.B * tint.A);
}
