namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The window that holds the day strip.</summary>
public sealed class WindowDayProgress : UIWindow
{
}
