using Engine.UI;

namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>The settings window: the switch rows, the version line and a close button.</summary>
public sealed class WindowSettings : UIWindow
{
    private const string VersionPrefix = "Version ";

    /// <summary>The list that receives the settings rows.</summary>
    public RectTransform? ContentSettings { get; set; }

    public Text? _textVersion { get; set; }

    public override void Initialize(WindowManager windowManager)
    {
        base.Initialize(windowManager);
        if (_textVersion is not null) _textVersion.Value = VersionPrefix + StaticBuildAnalysis.BundleVersion;
    }

    public void CloseSettings() => WindowManager?.CloseWindow<WindowSettings>();
}
