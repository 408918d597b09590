namespace Game.Scripts.Levels.Enums;

/// <summary>The biome of a level.</summary>
public enum EBiomeType
{
    ESummer = 0,
    EWinter = 1,
    ELava = 2,
}
