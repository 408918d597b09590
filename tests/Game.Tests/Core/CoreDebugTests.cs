/*
 * Checks that CoreDebug filters messages by the flags in QuorinCoreSettings, and that those
 * settings load strictly from JSON. Each test builds a TestWorld whose arguments choose the
 * starting settings, then logs or writes config files and reads the world's log lines or the
 * settings instance.
 */
using Engine.Logging;
using Game.Scripts.Core;
using Game.Scripts.Core.Debug;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class CoreDebugTests
{
    /// <summary>
    /// The flags combine as bits: 2 lets only the warning through, 5 = 4 + 1 lets info and error
    /// through without it, and 7 opens all three.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(7, true, true, true)]
    [InlineData(2, false, true, false)]
    [InlineData(5, true, false, true)]
    public void Each_level_is_written_only_when_its_flag_is_set(int flags, bool info, bool warning, bool error)
    {
        using var world = new TestWorld((DebugMode)flags, flags == 0 ? 0 : HaveSaveCondition.All);
        CoreDebug.Log("a");
        CoreDebug.LogWarning("b");
        CoreDebug.LogError("c");

        Assert.Equal(info, world.Logs.Lines.Contains((LogLevel.Info, "[QuorinDebug]: a")));
        Assert.Equal(warning, world.Logs.Lines.Contains((LogLevel.Warning, "[QuorinDebug]: b")));
        Assert.Equal(error, world.Logs.Lines.Contains((LogLevel.Error, "[QuorinDebug]: c")));
    }

    [Fact]
    public void A_missing_message_writes_the_tag_alone()
    {
        using var world = new TestWorld();
        // Null counts as empty text, so the tag and its trailing space are still written.
        CoreDebug.Log(null);
        Assert.Contains((LogLevel.Info, "[QuorinDebug]: "), world.Logs.Lines);
    }

    [Fact]
    public void Settings_come_from_the_first_asset_and_none_means_silence()
    {
        using var world = new TestWorld(debug: 0, save: 0);
        CoreDebug.LogWarning("unheard");
        Assert.Empty(world.Logs.Lines);

        // B is written before A, yet A is chosen, so the name decides and not the order of
        // writing.
        world.WriteConfig(nameof(QuorinCoreSettings), "B", """{ "Debug": "Log", "SaveCondition": "HaveQuit" }""");
        world.WriteConfig(nameof(QuorinCoreSettings), "A", """{ "Debug": "LogWarning, LogError", "SaveCondition": "All" }""");
        var settings = QuorinCoreSettings.Instance!;
        Assert.Equal("A", settings.Name);
        // A comma-separated string in the JSON becomes the combination of both flags.
        Assert.Equal(DebugMode.LogWarning | DebugMode.LogError, settings.Debug);
        Assert.Equal(HaveSaveCondition.All, settings.SaveCondition);
        Assert.Equal("Core/Settings", settings.Patch);
    }

    /// <summary>
    /// The cases are a missing field, an unknown field, an unknown enum name and JSON cut off
    /// midway. The last has no field to blame, so only the file name is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "Debug": "All" }""", "SaveCondition")]
    [InlineData("""{ "Debug": "All", "SaveCondition": "All", "Extra": 1 }""", "Extra")]
    [InlineData("""{ "Debug": "Loud", "SaveCondition": "All" }""", "Debug")]
    [InlineData("""{ "Debug": "All", "SaveCondition": """, "CoreSettings.json")]
    public void A_broken_settings_file_is_refused_with_its_name_and_the_field(string json, string named)
    {
        using var world = new TestWorld(debug: 0, save: 0);
        world.WriteConfig(nameof(QuorinCoreSettings), "CoreSettings", json);
        // Reading Instance is what loads and validates the file, so the exception surfaces here
        // and not when the file is written.
        var error = Assert.Throws<Engine.Resources.ConfigException>(() => QuorinCoreSettings.Instance);
        Assert.Contains("CoreSettings.json", error.Message);
        Assert.Contains(named, error.Message);
    }
}
