namespace Engine.Input.Actions;

/// <summary>How an action turns the state of its controls into phases and events.</summary>
public enum InputActionType
{
    /// <summary>Started when a control leaves rest, performed on every change, canceled back at rest.</summary>
    Value,

    /// <summary>Started on a press and canceled on its release; its interactions say when it is performed.</summary>
    Button,

    /// <summary>Performed whenever the value changes; never started or canceled.</summary>
    PassThrough,
}
