/*
 * Writes the figures gathered by StaticBuildAnalysis into four text labels. They are read once in
 * Start, so the start-up hooks must have run by then.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;

/// <summary>A debug overlay that shows how long start-up took, set once on its first frame.</summary>
public sealed class MonoAnalysisText : Component
{
    public Text? sinceStartup { get; set; }
    public Text? bundleVersion { get; set; }
    public Text? totalBefore { get; set; }
    public Text? totalAfter { get; set; }

    protected override void Start()
    {
        var culture = CultureInfo.CurrentCulture;
        var start = StaticBuildAnalysis.ApplicationStartDateTime;
        Set(sinceStartup, string.Format(culture, "Time start {0:F2}", StaticBuildAnalysis.TimeSinceStartup));
        Set(bundleVersion, "Version " + StaticBuildAnalysis.BundleVersion);
        // Both totals count from the subsystem-registration stamp; a span of 2.5 seconds shows as
        // 2.50, with the culture's decimal separator.
        Set(totalBefore, string.Format(culture, "Total : {0:F2}", (StaticBuildAnalysis.BeforeSceneLoadDateTime - start).TotalSeconds));
        Set(totalAfter, string.Format(culture, "Total After : {0:F2}", (StaticBuildAnalysis.AfterSceneLoadDateTime - start).TotalSeconds));
    }

    private static void Set(Text? text, string value)
    {
        // Each label is optional: one that does not exist is skipped.
        if (EngineObject.Exists(text)) text!.Value = value;
    }
}
