namespace Game.Scripts.Core;

/// <summary>A configuration asset as the designers' asset tool lists it.</summary>
public interface IWindowObject
{
    /// <summary>The asset's path in the designers' asset tool.</summary>
    string Patch { get; }

    object InstanceObject { get; }

    /// <summary>Only meaningful in the asset tool; does nothing in the game.</summary>
    void CreateAsset();
}
