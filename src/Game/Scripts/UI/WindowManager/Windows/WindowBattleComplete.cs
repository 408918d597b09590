namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The victory window; its Continue ends the battle and completes the day.</summary>
public sealed class WindowBattleComplete : WindowBattleResult
{
    /// <summary>Continue: the listeners hear first, then the next day starts and the window closes.</summary>
    protected override void OnClickButton()
    {
        RaiseContinue();
        DayController?.CompleteDay();
        WindowManager?.CloseWindow<WindowBattleComplete>();
    }
}
