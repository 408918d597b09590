namespace Engine.Input.Actions;

/// <summary>Where an action stands in its cycle; a callback context reports the phase that raised it.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
