namespace Game.Scripts.GameConstants;

/// <summary>The game's physics layers and tags.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int UI = 5;
    public const int Raft = 8;
    public const int Player = 9;
    public const int Fish = 10;
    public const int Pirate = 11;
    public const int Resource = 12;

    /// <summary>The player's target and catch sphere: it meets fish and crew.</summary>
    public const int Sensor = 13;

    public const string WaterTag = "Water";
    public const string RaftTag = "Raft";
}
