/*
 * Compares NumberText's strings with what string.Format writes under the invariant culture, which
 * serves as the reference for each sign and suffix. Whole numbers from 0 to 999 must also come
 * back as the same string instance.
 */
using System.Globalization;
using Game.Scripts.Utils;

namespace Game.Tests.Utils;

public sealed class NumberTextTests
{
    /// <summary>
    /// Covers rounding and digit growth: 12.6 reads "-13", while 999.4 and 999.5 fall either side
    /// of "-1000". A negative input keeps its own sign, so -7 reads "--7".
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(12.6f)]
    [InlineData(2.5f)]
    [InlineData(0.4f)]
    [InlineData(999.4f)]
    [InlineData(999.5f)]
    [InlineData(123456f)]
    [InlineData(-0.4f)]
    [InlineData(-7f)]
    public void A_damage_number_reads_as_the_format_would_write_it(float damage) =>
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "-{0:0}", damage), NumberText.Negative(damage));

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(-2)]
    public void Whole_numbers_read_as_the_format_would_write_them(int value)
    {
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}", value), NumberText.Of(value));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "-{0}", value), NumberText.Negative(value));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}x", value), NumberText.Count(value));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "+{0}", value), NumberText.Positive(value));
        // Small numbers come from the made-once table, so showing them again makes nothing new.
        if (value is >= 0 and < 1000)
        {
            // Same compares references; an equality check would also pass for a newly built
            // string.
            Assert.Same(NumberText.Of(value), NumberText.Of(value));
            Assert.Same(NumberText.Count(value), NumberText.Count(value));
            Assert.Same(NumberText.Positive(value), NumberText.Positive(value));
        }
    }
}
