using Engine.Injection;
using Engine.UI;

namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The defeat window; its Continue restarts the day and then brings the player back.</summary>
public sealed class WindowBattleFail : UIWindow
{
    private DayController? _dayController;

    /// <summary>The Continue button.</summary>
    public Button? _button { get; set; }

    /// <summary>Raised last when Continue is pressed, after the day has restarted.</summary>
    public event Action? OnClickContinue;

    [Inject]
    public void Construct(DayController dayController) => _dayController = dayController;

    public override void Initialize(WindowManager windowManager)
    {
        base.Initialize(windowManager);
        _button?.OnClick.AddListener(OnClickButton);
    }

    /// <summary>Continue: the window closes, the day restarts, then the listeners hear of it.</summary>
    private void OnClickButton()
    {
        WindowManager?.CloseWindow<WindowBattleFail>();
        _dayController?.RestartDay();
        OnClickContinue?.Invoke();
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveAllListeners();
}
