namespace Engine.Input.Actions;

/// <summary>When a "Press" interaction performs its button action.</summary>
public enum PressBehavior
{
    /// <summary>Performed when the button goes down.</summary>
    PressOnly = 0,

    /// <summary>Performed when the button comes up.</summary>
    ReleaseOnly = 1,

    /// <summary>Performed both when the button goes down and when it comes up.</summary>
    PressAndRelease = 2,
}
