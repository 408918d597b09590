/*
 * Pins down that FixAngle adds or subtracts 360 degrees at most once and leaves both ends alone:
 * 181 becomes -179, while 180 and -180 stay.
 */
namespace Game.Tests.Utils;

public sealed class RotationHelperTests
{
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(-540f, -180f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(181f, -179f)]
    [InlineData(45f, 45f)]
    public void FixAngle_moves_an_angle_one_turn_toward_the_half_turn_range(float angle, float expected) =>
        Assert.Equal(expected, RotationHelper.FixAngle(angle));
}
