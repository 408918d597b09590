using System.Numerics;

namespace Game.Tests.Player;

public sealed class RaftClampTests
{
    // The three-tile raft spans x from -3 to 3.
    [Theory]
    [InlineData(2.7f, 1f, 0f)]    // exactly at the right limit, pushing out
    [InlineData(2.7f, -3f, -1f)]  // at the right limit, pushing in: at most 1
    [InlineData(-2.7f, -1f, 0f)]
    [InlineData(-2.7f, 0.5f, 0.5f)]
    [InlineData(0f, 5f, 5f)]      // away from both edges the direction passes unchanged
    public void The_raft_removes_only_the_outward_push_near_its_edges(float x, float push, float expected)
    {
        using var w = new PlayerWorld(start: false);
        var result = w.Raft.ClampPositionHorizontal(new Vector3(x, 0f, 0f), new Vector3(push, 2f, 7f), 0.3f);
        Assert.Equal(new Vector3(expected, 2f, 7f), result);
    }

    [Fact]
    public void The_edges_follow_the_outermost_built_tiles_of_the_first_row()
    {
        using var w = new PlayerWorld(start: false);
        Assert.Equal(-3f, w.Raft.GetLeftRaftPosition().X, 4);
        Assert.Equal(3f, w.Raft.GetRightRaftPosition().X, 4);
        w.Raft._rows[0].Tiles[2].Constructor!.Build!.State = Game.Scripts.Raft.BuildSystem.BuildState.Lock;
        Assert.Equal(1f, w.Raft.GetRightRaftPosition().X, 4);
    }
}
