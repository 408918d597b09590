namespace Game.Scripts.InteractiveObjects;

/// <summary>The kinds of interaction an object offers.</summary>
public enum InteractionType
{
    Build = 0,
}
