using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The question "is the pointer over an interface element?", asked by world input such as the floating joystick.
/// The interface layer (<see cref="UiSystem"/>) answers it once a canvas exists; without one nothing is hit.
/// </summary>
public static class InterfaceHitTest
{
    /// <summary>Answers for a screen point (pixels from the bottom-left); set by the interface layer.</summary>
    public static Func<Vector2, bool>? Provider
    {
        get => App.EngineContext.Current.Interface.HitTest;
        set => App.EngineContext.Current.Interface.HitTest = value;
    }

    public static bool IsPointerOverElement(Vector2 screenPosition) => Provider?.Invoke(screenPosition) ?? false;
}
