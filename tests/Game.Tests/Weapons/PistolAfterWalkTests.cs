using System.Numerics;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Tests.Player;

namespace Game.Tests.Weapons;

/// <summary>The pistol's target sphere goes wherever the player goes on the raft, however it got there.</summary>
public sealed class PistolAfterWalkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_walks_along_the_raft_takes_and_shoots_a_crew_member_that_comes_into_the_pistols_reach(bool swimFirst)
    {
        using var w = new PlayerWorld();
        if (swimFirst)
        {
            w.WalkIntoWater();
            w.Stick.Direction = -Vector3.UnitX;
            w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerJumpToRaft);
            w.Stick.Direction = Vector3.Zero;
            w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerPlotState);
        }

        // A walk of a few units along the deck, as to a tile on offer, moves the player by physics alone.
        var from = w.Player.Position.X;
        w.Stick.Direction = -Vector3.UnitX;
        w.RunUntil(() => w.Player.Position.X < from - 2.5f);
        w.Stick.Direction = Vector3.Zero;
        w.Frames(10);
        Assert.IsType<PlayerPlotState>(w.Player.StateMachine!.CurrentEntityState);
        var weapon = w.Player.Weapon!;
        Assert.Null(weapon.Target);

        // Well inside the pistol's reach of where the player stands, out of it from where the walk began.
        var distance = weapon.Collision!.Collider!.Radius - 1f;
        var crew = TargetDummy.Create(EntityType.Pirate, w.Player.Position + new Vector3(-distance, 1f, 0f));
        w.Frames(2);
        Assert.Same(crew, weapon.Target);
        w.Frames(90);
        Assert.NotEmpty(crew.Hits);
    }
}
