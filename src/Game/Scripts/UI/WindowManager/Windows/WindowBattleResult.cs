using Engine.Injection;
using Engine.UI;

namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>
/// A battle's closing window: one Continue button that hands the day on to the day controller. The victory and the
/// defeat window differ only in what Continue does to the day and when their listeners hear of it.
/// </summary>
public abstract class WindowBattleResult : UIWindow
{
    /// <summary>The Continue button.</summary>
    public Button? _button { get; set; }

    /// <summary>Raised when Continue is pressed; each window says whether before or after the day changes.</summary>
    public event Action? OnClickContinue;

    /// <summary>The level's day controller; null until injected.</summary>
    protected DayController? DayController { get; private set; }

    [Inject]
    public void Construct(DayController dayController) => DayController = dayController;

    public override void Initialize(WindowManager windowManager)
    {
        base.Initialize(windowManager);
        _button?.OnClick.AddListener(OnClickButton);
    }

    /// <summary>What Continue does.</summary>
    protected abstract void OnClickButton();

    protected void RaiseContinue() => OnClickContinue?.Invoke();

    protected override void OnDestroy() => _button?.OnClick.RemoveAllListeners();
}
