namespace Game.Scripts.NPC;

/// <summary>Where a creature is: on the raft (or any ground) or in the water.</summary>
public enum LocationSpace
{
    Ground = 0,
    Water = 1,
}
