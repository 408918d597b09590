using System.Numerics;

namespace Engine.Input.Actions;

/// <summary>What a control path reads of our devices. The pointer stands for both the mouse and the primary touch.</summary>
internal enum InputControlKind : byte
{
    None,
    PointerPosition,
    PointerDelta,
    PointerPress,
    Key,
}

/// <summary>A control resolved from a path: one reading of one device.</summary>
internal readonly record struct InputControl(InputControlKind Kind, Key Key)
{
    public static readonly InputControl None = new(InputControlKind.None, Key.None);

    public bool IsButton => Kind is InputControlKind.PointerPress or InputControlKind.Key;

    /// <summary>
    /// Resolves a path; a path naming a device or control this machine does not have resolves to <see cref="None"/>,
    /// as a binding to an absent device simply stays silent.
    /// </summary>
    public static InputControl Parse(string path)
    {
        var span = path.AsSpan().Trim();
        if (span.Length < 3 || span[0] != '<') return None;
        var close = span.IndexOf('>');
        if (close < 0) return None;
        var device = span[1..close];
        var control = span[(close + 1)..].TrimStart('/');
        if (device.Equals("Keyboard", StringComparison.OrdinalIgnoreCase))
            return KeyNames.TryParse(control, out var key) ? new InputControl(InputControlKind.Key, key) : None;
        var isPointer = device.Equals("Mouse", StringComparison.OrdinalIgnoreCase)
            || device.Equals("Pointer", StringComparison.OrdinalIgnoreCase);
        if (device.Equals("Touchscreen", StringComparison.OrdinalIgnoreCase))
        {
            isPointer = true;
            if (control.StartsWith("primaryTouch/", StringComparison.OrdinalIgnoreCase)) control = control["primaryTouch/".Length..];
        }
        if (!isPointer) return None;
        if (control.Equals("position", StringComparison.OrdinalIgnoreCase)) return new InputControl(InputControlKind.PointerPosition, Key.None);
        if (control.Equals("delta", StringComparison.OrdinalIgnoreCase)) return new InputControl(InputControlKind.PointerDelta, Key.None);
        if (control.Equals("press", StringComparison.OrdinalIgnoreCase) || control.Equals("leftButton", StringComparison.OrdinalIgnoreCase))
            return new InputControl(InputControlKind.PointerPress, Key.None);
        return None;
    }

    public Vector2 Read(InputDevices devices) => Kind switch
    {
        InputControlKind.PointerPosition => devices.Pointer.Position,
        InputControlKind.PointerDelta => devices.Pointer.Delta,
        _ => new Vector2(IsHeld(devices) ? 1f : 0f, 0f),
    };

    public bool IsHeld(InputDevices devices) => Kind switch
    {
        InputControlKind.PointerPress => devices.Pointer.IsPressed,
        InputControlKind.Key => devices.Keyboard.IsPressed(Key),
        _ => false,
    };

    public bool WasPressed(InputDevices devices) => Kind switch
    {
        InputControlKind.PointerPress => devices.Pointer.WasPressedThisFrame,
        InputControlKind.Key => devices.Keyboard.WasPressedThisFrame(Key),
        _ => false,
    };

    public bool WasReleased(InputDevices devices) => Kind switch
    {
        InputControlKind.PointerPress => devices.Pointer.WasReleasedThisFrame,
        InputControlKind.Key => devices.Keyboard.WasReleasedThisFrame(Key),
        _ => false,
    };
}
