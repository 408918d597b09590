using System.Numerics;

namespace Game.Scripts.Joystick.Interfaces;

/// <summary>The on-screen stick the player steers with.</summary>
public interface IJoystickService
{
    /// <summary>Hides the stick; a persistent hide also locks it (no input, direction zero) until a persistent return.</summary>
    void HideGUI(bool isPersistent);

    /// <summary>Shows the stick again; a non-persistent return does nothing while the stick is locked.</summary>
    void ReturnGUI(bool isPersistent);

    /// <summary>A drag is in progress.</summary>
    bool IsDragging { get; }

    /// <summary>The smoothed deflection as (x, 0, z): screen right is +x, screen up is +z; length at most 1.</summary>
    Vector3 Direction { get; }

    /// <summary>The raft skin.</summary>
    void SetStateDefault();

    /// <summary>The water skin.</summary>
    void SetStateWater();
}
