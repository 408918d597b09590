using Engine.App;
using Engine.Injection;
using Engine.Input.Actions;
using Game.Scripts.Joystick.Extras;

namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The exit prompt: the Back action shows it; its buttons quit the game or close it.</summary>
public sealed class WindowExitGame : UIWindow
{
    private InputSingleton? _inputSingleton;

    [Inject]
    public void Construct(InputSingleton inputSingleton)
    {
        _inputSingleton = inputSingleton;
        _inputSingleton.Instance.Player.Back.performed += OnBackPerformed;
    }

    public void ExitGame() => Application.Quit();

    public void Close() => WindowManager?.CloseWindow<WindowExitGame>();

    protected override void OnDestroy()
    {
        if (_inputSingleton is not null) _inputSingleton.Instance.Player.Back.performed -= OnBackPerformed;
    }

    // Back shows the prompt again while it is shown; it never toggles.
    private void OnBackPerformed(InputAction.CallbackContext context) => WindowManager?.OpenWindow<WindowExitGame>();
}
