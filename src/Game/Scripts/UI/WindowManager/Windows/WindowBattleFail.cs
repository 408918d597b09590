namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The defeat window; its Continue restarts the day and then brings the player back.</summary>
public sealed class WindowBattleFail : WindowBattleResult
{
    /// <summary>Continue: the window closes, the day restarts, then the listeners hear of it.</summary>
    protected override void OnClickButton()
    {
        WindowManager?.CloseWindow<WindowBattleFail>();
        DayController?.RestartDay();
        RaiseContinue();
    }
}
