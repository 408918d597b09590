namespace Game.Scripts.ResourceController;

/// <summary>Where an added amount went.</summary>
public enum TypeAddResource
{
    /// <summary>The carried inventory.</summary>
    Local = 0,

    /// <summary>The bank.</summary>
    Global = 1,
}
