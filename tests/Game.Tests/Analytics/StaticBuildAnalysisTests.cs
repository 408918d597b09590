/*
 * Checks the texts of the start-up overlay: the test fills the static StaticBuildAnalysis values,
 * attaches four Text components to a MonoAnalysisText, runs a frame and reads the results.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Analytics;

public class StaticBuildAnalysisTests
{
    [Fact]
    public void The_overlay_shows_the_start_up_times_once()
    {
        using var world = new TestWorld();
        var saved = CultureInfo.CurrentCulture;
        // The expected texts have a decimal point, which the machine's own culture might replace;
        // the finally block puts the old culture back even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            StaticBuildAnalysis.ApplicationStartDateTime = start;
            StaticBuildAnalysis.BeforeSceneLoadDateTime = start.AddSeconds(0.5);
            // Both totals are counted from the application start and shown with two decimals, so
            // 1.234 seconds reads 1.23.
            StaticBuildAnalysis.AfterSceneLoadDateTime = start.AddSeconds(1.234);
            StaticBuildAnalysis.TimeSinceStartup = 1.5;
            StaticBuildAnalysis.BundleVersion = "0.1.0";

            var go = new GameObject("Overlay");
            Text NewText(string name) => new GameObject(name, go.Transform).AddComponent<Text>();
            var overlay = go.AddComponent<MonoAnalysisText>();
            // The texts must be assigned before the first frame, as that is when the overlay fills
            // them.
            overlay.sinceStartup = NewText("since");
            overlay.bundleVersion = NewText("version");
            overlay.totalBefore = NewText("before");
            overlay.totalAfter = NewText("after");
            world.Frames();

            Assert.Equal("Time start 1.50", overlay.sinceStartup.Value);
            Assert.Equal("Version 0.1.0", overlay.bundleVersion.Value);
            Assert.Equal("Total : 0.50", overlay.totalBefore.Value);
            Assert.Equal("Total After : 1.23", overlay.totalAfter.Value);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
