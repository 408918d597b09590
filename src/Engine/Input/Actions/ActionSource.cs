/*
 * Gives InputAction one way to read a binding, whether it is a lone control or four directional
 * parts. IsVector2Composite picks the fields that count: the four parts, or Control alone. No
 * state is kept here; results come from the devices passed in.
 */
using System.Numerics;

namespace Engine.Input.Actions;

/// <summary>One resolved binding of an action: a single control, or a 2-D vector made of four button parts.</summary>
internal readonly record struct ActionSource(InputControl Control, InputControl Up, InputControl Down, InputControl Left, InputControl Right, bool IsVector2Composite)
{
    public static ActionSource Single(InputControl control) =>
        new(control, InputControl.None, InputControl.None, InputControl.None, InputControl.None, false);

    public bool IsButton => IsVector2Composite || Control.IsButton;

    public Vector2 Read(InputDevices devices)
    {
        if (!IsVector2Composite) return Control.Read(devices);
        var v = new Vector2(
            (Right.IsHeld(devices) ? 1f : 0f) - (Left.IsHeld(devices) ? 1f : 0f),
            (Up.IsHeld(devices) ? 1f : 0f) - (Down.IsHeld(devices) ? 1f : 0f));
        // Up and Right together give (1, 1), squared length 2, scaled to about (0.71, 0.71), so a
        // diagonal is no longer than a straight direction.
        var lengthSquared = v.LengthSquared();
        return lengthSquared > 1f ? v / MathF.Sqrt(lengthSquared) : v;
    }

    /// <summary>
    /// Opposite parts held together count as held, although Read cancels them to zero.
    /// </summary>
    public bool IsHeld(InputDevices devices) => IsVector2Composite
        ? Up.IsHeld(devices) || Down.IsHeld(devices) || Left.IsHeld(devices) || Right.IsHeld(devices)
        : Control.IsHeld(devices);

    /// <summary>
    /// Edges count per part: pressing Right while Up is held is a press.
    /// </summary>
    public bool WasPressed(InputDevices devices) => IsVector2Composite
        ? Up.WasPressed(devices) || Down.WasPressed(devices) || Left.WasPressed(devices) || Right.WasPressed(devices)
        : Control.WasPressed(devices);

    public bool WasReleased(InputDevices devices) => IsVector2Composite
        ? Up.WasReleased(devices) || Down.WasReleased(devices) || Left.WasReleased(devices) || Right.WasReleased(devices)
        : Control.WasReleased(devices);
}
