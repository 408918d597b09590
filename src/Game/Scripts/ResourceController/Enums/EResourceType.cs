namespace Game.Scripts.ResourceController.Enums;

/// <summary>The kinds of resources.</summary>
public enum EResourceType
{
    Coin = 0,
    Wood = 1,
    Crystals = 2,
}
