using Game.Scripts.NPC;
using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.NPC.Fish;

/// <summary>A fish: an entity that always lives in the water.</summary>
public class BaseFish : Entity
{
    public override LocationSpace Space => LocationSpace.Water;
}
