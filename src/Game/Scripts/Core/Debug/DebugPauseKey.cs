using Engine.Input;
using Engine.Objects;

namespace Game.Scripts.Core.Debug;

/// <summary>Debug hook: key F stops game time, and a second press lets it run again.</summary>
public sealed class DebugPauseKey : Component
{
    protected override void Update()
    {
        var devices = InputDevices.Current;
        if (devices.IsKeyboardPresent && devices.Keyboard.WasPressedThisFrame(Key.F)) Engine.App.Application.RequestDebugPause();
    }
}
