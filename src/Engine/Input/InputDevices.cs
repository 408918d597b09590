namespace Engine.Input;

/// <summary>The input devices game code reads: one keyboard and one pointer, refreshed once per frame by an <see cref="InputFeed"/>.</summary>
public sealed class InputDevices
{
    internal InputDevices() { }

    /// <summary>The devices of the current run, refreshed by its feed.</summary>
    public static InputDevices Current => App.EngineContext.Current.Input.Devices;

    public Keyboard Keyboard { get; } = new();

    public Pointer Pointer { get; } = new();

    /// <summary>True when the machine has a keyboard (the desktop window); scripted keys still arrive without one.</summary>
    public bool IsKeyboardPresent { get; internal set; }
}
