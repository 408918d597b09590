using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.WeaponController;

/// <summary>Which of the player's movement states the weapon cares about: the raft walk and the jump into the water.</summary>
internal static class PlayerMovementKinds
{
    /// <summary>The raft state or a subclass of it.</summary>
    public static bool IsOnRaft(EntityState? state) => state is PlayerPlotState;

    /// <summary>The jump into the water or a subclass of it.</summary>
    public static bool IsJumpToWater(EntityState? state) => state is PlayerJumpToWater;
}
