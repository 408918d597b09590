/*
 * Checks what the static QuorinAnalytics calls leave behind: debug dumps in the log, calls
 * recorded at the publisher's side, and the level records kept in memory. Each test that reports
 * creates a TestWorld first, which captures the log lines, SDK calls and unobserved exceptions,
 * then makes the calls and reads those captures. Dumps and LastSdkCall turn the raw lines into
 * something to compare.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Game.Scripts.Core.Debug;
using Game.Tests.Support;
using Quorin.Analytics;

namespace Game.Tests.Analytics;

public class QuorinAnalyticsTests
{
    /// <summary>
    /// The filter asks for the opening brace but the cut removes only the prefix, so each result is
    /// the complete JSON text. Lines at other levels are ignored.
    /// </summary>
    private static string[] Dumps(TestWorld world) =>
        world.Logs.Lines.Where(l => l.Level == LogLevel.Info && l.Message.StartsWith("[QuorinDebug]: {")).Select(l => l.Message["[QuorinDebug]: ".Length..]).ToArray();

    /// <summary>
    /// Reads the newest recorded line, so the call under test must be the last one made; with
    /// nothing recorded the index throws.
    /// </summary>
    private static JsonElement LastSdkCall(TestWorld world) => JsonDocument.Parse(world.Recorder.Lines[^1]).RootElement;

    [Fact]
    public void A_level_start_dumps_its_mission_id_then_reaches_the_publisher()
    {
        using var world = new TestWorld();
        QuorinAnalytics.LevelStart(3);

        Assert.Equal(["{\"missionID\":\"3\"}"], Dumps(world));
        var call = LastSdkCall(world);
        Assert.Equal("LevelStarted", call.GetProperty("call").GetString());
        // The mission id is text in the dump, but the publisher receives the level as a number.
        Assert.Equal(3, call.GetProperty("level").GetInt32());
        var record = QuorinAnalytics.GetLevel("3");
        Assert.Equal("Level_0003", record.FormattedLevelName);
    }

    [Fact]
    public void Level_dumps_list_their_members_in_order_and_leave_out_empty_texts()
    {
        using var world = new TestWorld();
        QuorinAnalytics.LevelFail(3);
        QuorinAnalytics.LevelComplete(3, levelLoop: 2, missionName: "");

        // An unset number is written as null, while an empty text drops its member: missionName is
        // given as "" and does not appear.
        Assert.Equal(
            ["{\"missionID\":\"3\",\"missionAttempt\":null,\"levelCount\":null}", "{\"missionID\":\"3\",\"LevelLoop\":2}"],
            Dumps(world));
        Assert.Equal(["LevelFailed", "LevelCompleted"], world.SdkCalls);
    }

    [Fact]
    public void Without_the_log_flag_reports_still_reach_the_publisher()
    {
        // In this mode the dump is not logged, but the publisher call must not depend on that.
        using var world = new TestWorld(DebugMode.LogWarning);
        QuorinAnalytics.LevelStart(1);
        Assert.Empty(Dumps(world));
        Assert.Equal(["LevelStarted"], world.SdkCalls);
    }

    /// <summary>
    /// Padding only fills up to four digits: 12345 is not cut, a negative number stays as it is,
    /// and an empty text becomes four zeros.
    /// </summary>
    [Theory]
    [InlineData("7", "Level_0007")]
    [InlineData("123", "Level_0123")]
    [InlineData("12345", "Level_12345")]
    [InlineData("-1", "Level_-1")]
    [InlineData("", "Level_0000")]
    public void Level_names_are_padded_to_four_digits(string level, string formatted) =>
        Assert.Equal(formatted, new QuorinAnalytics.LevelAnalytics(level).FormattedLevelName);

    [Fact]
    public void Starting_a_level_twice_keeps_one_record_with_the_later_time()
    {
        using var world = new TestWorld();
        QuorinAnalytics.LevelStart(2);
        // Moves the clock between the two starts, so the record's time tells which of them it came
        // from.
        world.Frames(10);
        QuorinAnalytics.LevelStart(2);

        var record = Assert.Single(QuorinAnalytics.Levels);
        Assert.Equal(Engine.Loop.Time.UnscaledTime, record.LevelStartedDate, 3);

        // Day after day keeps the running level's record only.
        QuorinAnalytics.LevelComplete(2);
        QuorinAnalytics.LevelStart(3);
        Assert.Equal("3", Assert.Single(QuorinAnalytics.Levels).LevelNumber);
    }

    [Fact]
    public void Publisher_failures_are_dropped_for_tutorials_and_reported_for_levels()
    {
        using var world = new TestWorld(reportSender: new FailingReportSender(new InvalidOperationException("offline")));

        // The tutorial call goes first, while the list of unobserved exceptions is still empty;
        // the level's failure would otherwise hide whether this one was dropped.
        QuorinAnalytics.TutorialStepStart(1);
        Assert.Empty(world.Unobserved);
        Assert.DoesNotContain(world.Logs.Lines, l => l.Message.Contains("offline"));

        QuorinAnalytics.LevelStart(4);
        Assert.Equal("offline", Assert.Single(world.Unobserved).Message);
    }

    [Fact]
    public void Design_events_carry_their_dimensions_as_texts()
    {
        using var world = new TestWorld();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, so 12.5 arrives as "12,50": the text follows
            // the current culture, with two decimals.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            QuorinAnalytics.TimeSpentInWater(4, 12.5f);
        }
        finally { CultureInfo.CurrentCulture = saved; }
        QuorinAnalytics.ResourceCollected(-1, EResourceCollected.WaterResources, 0);

        var water = JsonDocument.Parse(world.Recorder.Lines[0]).RootElement;
        Assert.Equal("TimeSpentInWater", water.GetProperty("name").GetString());
        Assert.Equal("4", water.GetProperty("key1").GetString());
        Assert.Equal("12,50", water.GetProperty("key2").GetString());
        var collected = JsonDocument.Parse(world.Recorder.Lines[1]).RootElement;
        Assert.Equal(["ResourceCollected", "-1", "WaterResources", "0"],
            new[] { "name", "key1", "key2", "key3" }.Select(k => collected.GetProperty(k).GetString()));
        // The unused key is present with a null value; GetProperty would throw if it were left
        // out.
        Assert.Equal(JsonValueKind.Null, collected.GetProperty("key4").ValueKind);
    }
}
