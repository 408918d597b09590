namespace Engine.Input;

/// <summary>The input devices game code reads: one keyboard and one pointer, refreshed once per frame by an <see cref="InputFeed"/>.</summary>
public sealed class InputDevices
{
    private static InputDevices? _current;

    internal InputDevices() { }

    /// <summary>The devices of the running game; an idle set (nothing pressed) until a feed is installed.</summary>
    public static InputDevices Current
    {
        get => _current ??= new InputDevices();
        set => _current = value;
    }

    public Keyboard Keyboard { get; } = new();

    public Pointer Pointer { get; } = new();

    /// <summary>True when the machine has a keyboard (the desktop window); scripted keys still arrive without one.</summary>
    public bool IsKeyboardPresent { get; internal set; }
}
