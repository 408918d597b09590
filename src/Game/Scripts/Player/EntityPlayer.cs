using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.Player;

/// <summary>The player's character, created from the player template by the spawn service.</summary>
public class EntityPlayer : Entity
{
}
