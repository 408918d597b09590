namespace Engine.Input;

/// <summary>The keyboard as the game sees it this frame: held keys, and keys that went down or up during the frame.</summary>
public sealed class Keyboard
{
    internal Keyboard() { }

    internal KeyStates States { get; } = new();

    /// <summary>The key is held down at the end of the frame's input.</summary>
    public bool IsPressed(Key key) => KeyStates.IsValid(key) && States.Held[(int)key];

    /// <summary>The key went down during this frame (also when it came back up in the same frame).</summary>
    public bool WasPressedThisFrame(Key key) => KeyStates.IsValid(key) && States.Pressed[(int)key];

    /// <summary>The key came up during this frame.</summary>
    public bool WasReleasedThisFrame(Key key) => KeyStates.IsValid(key) && States.Released[(int)key];

    /// <summary>Some key went down during this frame.</summary>
    public bool AnyKeyPressedThisFrame
    {
        get
        {
            var pressed = States.Pressed;
            for (var i = 1; i < pressed.Length; i++)
                if (pressed[i]) return true;
            return false;
        }
    }
}
