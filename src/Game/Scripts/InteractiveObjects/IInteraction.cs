namespace Game.Scripts.InteractiveObjects;

/// <summary>An object the player works on by standing still in its trigger.</summary>
public interface IInteraction
{
    /// <summary>The object still offers its interaction.</summary>
    bool Interaction { get; }

    InteractionType CurrentTypeInteraction { get; }

    /// <summary>Seconds between two actions.</summary>
    float DelayAction { get; }

    /// <summary>One tick of the interaction.</summary>
    void Action();

    /// <summary>Called once when the interaction begins, after the player has stopped.</summary>
    void EnterInteraction();
}
