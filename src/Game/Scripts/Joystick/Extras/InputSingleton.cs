namespace Game.Scripts.Joystick.Extras;

/// <summary>The game's one set of input actions, made and enabled once per process by the project-wide container.</summary>
public sealed class InputSingleton : IDisposable
{
    private readonly PlayerInput _playerInput;

    public InputSingleton()
    {
        _playerInput = new PlayerInput();
        _playerInput.Enable();
    }

    /// <summary>The enabled actions.</summary>
    public PlayerInput Instance => _playerInput;

    /// <summary>Disables the actions when the project-wide container goes away.</summary>
    public void Dispose() => _playerInput.Dispose();
}
