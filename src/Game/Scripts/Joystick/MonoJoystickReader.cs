using Engine.Injection;
using Engine.Logging;
using Engine.Objects;
using Game.Scripts.Joystick.Interfaces;

/// <summary>Test hook: writes the joystick's direction to the log every frame.</summary>
public sealed class MonoJoystickReader : Component
{
    private IJoystickService? _joystickService;

    [Inject]
    public void Construct(IJoystickService joystickService) => _joystickService = joystickService;

    protected override void Update()
    {
        if (_joystickService is not null) Log.Info(_joystickService.Direction.ToString(null, System.Globalization.CultureInfo.InvariantCulture));
    }
}
