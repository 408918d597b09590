/*
 * Pins the contract of RandomSource: a seed fixes the stream, real and whole ranges keep their own
 * rules for bounds, and points drawn from the unit shapes stay within them. Most tests draw many
 * times from a fixed seed, so a result is repeatable from run to run. The last test covers
 * GameRandom, a static source shared by its callers, which therefore has to be put back after use.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class RandomSourceTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    private const int Draws = 20000;

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_does_not()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // Two different streams may agree by chance now and then, so matches are counted and a few
        // are allowed.
        var sameAsC = 0;
        for (var i = 0; i < 200; i++)
        {
            var x = a.Range(-5f, 5f);
            Assert.Equal(x, b.Range(-5f, 5f));
            // Mixing real and whole draws shows that the two streams stay in step across both
            // kinds.
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            if (x == c.Range(-5f, 5f)) sameAsC++;
            // The result is thrown away; the draw keeps c at the same position in its stream as a
            // and b.
            c.Range(0, 1000);
        }
        Assert.True(sameAsC < 5);
    }

    [Fact]
    public void Reseeding_restarts_the_stream()
    {
        var source = new RandomSource(7);
        // The array takes the draws from left to right, so order is compared as well as content.
        var first = new[] { source.NextUInt(), source.NextUInt(), source.NextUInt() };
        source.Reseed(7);
        Assert.Equal(first, new[] { source.NextUInt(), source.NextUInt(), source.NextUInt() });
    }

    [Fact]
    public void A_real_range_stays_within_its_bounds_in_either_order_and_reaches_both_ends_region()
    {
        var source = new RandomSource(1);
        // The limits start the wrong way round so that the first draw replaces both.
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < Draws; i++)
        {
            var forward = source.Range(2f, 3f);
            var backward = source.Range(3f, 2f);
            Assert.InRange(forward, 2f, 3f);
            Assert.InRange(backward, 2f, 3f);
            min = MathF.Min(min, MathF.Min(forward, backward));
            max = MathF.Max(max, MathF.Max(forward, backward));
        }
        // The 40000 draws put about 40 in each outer thousandth of the range, so an end left
        // untouched points to a bad spread, not bad luck.
        Assert.True(min < 2.001f && max > 2.999f, $"draws spanned only [{min}, {max}]");
    }

    [Fact]
    public void Value_lies_in_zero_to_one()
    {
        var source = new RandomSource(3);
        for (var i = 0; i < Draws; i++) Assert.InRange(source.Value, 0f, 1f);
    }

    [Fact]
    public void A_whole_range_includes_the_first_bound_and_excludes_the_second()
    {
        var source = new RandomSource(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++) seen.Add(source.Range(-2, 3));
        // 3 is missing because the second bound is excluded; with 20000 draws over five values,
        // each one turns up.
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
    }

    [Fact]
    public void A_whole_range_with_the_bounds_reversed_draws_above_the_second_up_to_the_first()
    {
        var source = new RandomSource(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++) seen.Add(source.Range(3, -2));
        // The first bound stays the included one when the order is reversed: 3 can be drawn and -2
        // cannot.
        Assert.Equal(new[] { -1, 0, 1, 2, 3 }, seen.Order());
    }

    /// <summary>
    /// Equal bounds leave no value between them, so the bound itself is returned in place of an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    [InlineData(int.MinValue, int.MinValue)]
    public void A_whole_range_with_equal_bounds_returns_that_bound(int a, int b) => Assert.Equal(a, new RandomSource(9).Range(a, b));

    [Fact]
    public void A_whole_range_over_every_int_does_not_overflow()
    {
        var source = new RandomSource(11);
        // The width of this range is 4294967295, which does not fit an int, so a signed
        // subtraction would wrap to -1.
        for (var i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, source.Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void Points_fall_inside_or_on_the_unit_shapes()
    {
        var source = new RandomSource(13);
        for (var i = 0; i < 2000; i++)
        {
            Assert.True(source.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.True(source.InsideUnitCircle.LengthSquared() <= 1f);
            // A point on the surface has length 1 only up to rounding, hence four decimals.
            Assert.Equal(1f, source.OnUnitSphere.Length(), 4);
        }
    }

    [Fact]
    public void The_game_source_is_reseeded_in_place()
    {
        var before = GameRandom.Current;
        try
        {
            GameRandom.Seed(99);
            var first = GameRandom.Range(0, 1_000_000);
            GameRandom.Seed(99);
            Assert.Equal(first, GameRandom.Range(0, 1_000_000));
            // Code that holds on to the source must see the new seed too, so the object may not be
            // replaced.
            Assert.Same(before, GameRandom.Current);
        }
        finally { GameRandom.Seed(GameRandom.DefaultSeed); }
    }
}
