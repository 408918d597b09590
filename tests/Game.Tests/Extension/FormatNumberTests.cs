/*
 * Pins the shortened counter texts at the edges of each range. Values below 1000, negatives
 * included, come back as plain digits.
 */
using Game.Scripts.Extension;

namespace Game.Tests.Extension;

public sealed class FormatNumberTests
{
    /// <summary>
    /// Extra digits are usually cut rather than rounded, as in 1950 to 1.9K and 15678 to 15.6K, yet
    /// 9999 becomes 10K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-1, "-1")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.2K")]
    [InlineData(1050, "1K")]
    [InlineData(1950, "1.9K")]
    [InlineData(9999, "10K")]
    [InlineData(10000, "10K")]
    [InlineData(15678, "15.6K")]
    [InlineData(99999, "99.9K")]
    [InlineData(100000, "100K")]
    [InlineData(123456, "123K")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2.5M")]
    [InlineData(12345678, "12.3M")]
    [InlineData(123456789, "123M")]
    [InlineData(1000000000, "1B")]
    [InlineData(1234567890, "1.23B")]
    [InlineData(int.MaxValue, "2.14B")]
    public void Counters_shorten_to_thousands_millions_and_billions(int n, string expected) =>
        Assert.Equal(expected, n.FormatNumber());
}
