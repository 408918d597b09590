/*
 * Polls the keyboard every frame and completes the day through the injected controller when A goes
 * down; without a keyboard or controller nothing happens.
 */
using Engine.Injection;
using Engine.Input;
using Engine.Objects;

/// <summary>Debug hook: key A completes the day.</summary>
public sealed class MonoDayControllerTest : Component
{
    private DayController? _dayController;

    [Inject]
    public void Construct(DayController dayController) => _dayController = dayController;

    protected override void Update()
    {
        var devices = InputDevices.Current;
        if (devices.IsKeyboardPresent && devices.Keyboard.WasPressedThisFrame(Key.A)) _dayController?.CompleteDay();
    }
}
