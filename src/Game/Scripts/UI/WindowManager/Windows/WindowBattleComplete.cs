using Engine.Injection;
using Engine.UI;

namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The victory window; its Continue ends the battle and completes the day.</summary>
public sealed class WindowBattleComplete : UIWindow
{
    private DayController? _dayController;

    /// <summary>The Continue button.</summary>
    public Button? _button { get; set; }

    /// <summary>Raised first when Continue is pressed.</summary>
    public event Action? OnClickContinue;

    [Inject]
    public void Construct(DayController dayController) => _dayController = dayController;

    public override void Initialize(WindowManager windowManager)
    {
        base.Initialize(windowManager);
        _button?.OnClick.AddListener(OnClickButton);
    }

    /// <summary>Continue: the battle ends, the next day starts, the window closes.</summary>
    private void OnClickButton()
    {
        OnClickContinue?.Invoke();
        _dayController?.CompleteDay();
        WindowManager?.CloseWindow<WindowBattleComplete>();
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveAllListeners();
}
