/*
 * Feeds extreme pointer coordinates and checks the position that is latched.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputFeedSanityTests
{
    /// <summary>
    /// Each axis is judged alone: NaN in x keeps the earlier 5 while y still takes 10. Infinities
    /// count as not a number, and finite values are limited to 100,000 either way.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 10f, 5f, 10f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, 5f, 6f)]
    [InlineData(3e38f, -3e38f, 100_000f, -100_000f)]
    [InlineData(250f, 99_999f, 250f, 99_999f)]
    public void A_pointer_position_that_is_not_a_number_keeps_the_last_one_and_a_huge_one_is_brought_within_reach(float x, float y, float expectedX, float expectedY)
    {
        var feed = new InputFeed();
        feed.PointerDown(5f, 6f);
        feed.BeginFrame();

        feed.PointerMove(x, y);
        feed.BeginFrame();

        Assert.Equal(new Vector2(expectedX, expectedY), feed.Devices.Pointer.Position);
    }
}
