namespace Game.Scripts.NPC.Interface;

/// <summary>Reports whether its owner is on the ground or in the water.</summary>
public interface ISpace
{
    LocationSpace Space { get; }
}
