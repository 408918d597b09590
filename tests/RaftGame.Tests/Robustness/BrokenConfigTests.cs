/*
 * Checks that a damaged configuration file stops the game at start-up with one line naming the
 * file and, where there is one, the field. The constructor makes a copy of the configuration
 * folder, Break damages one file in it, and a session opened on that copy must throw
 * GameStartException from Boot. Break has to run before the session boots, since the tests expect
 * the damage to be found by then. Two tests also call Prepare ahead of Boot, one with damage and
 * one without. The last test leaves the in-process session aside and runs a copied build through
 * GameProcess, checking the exit code and standard error.
 */
using System.Text.RegularExpressions;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Robustness;

public sealed class BrokenConfigTests : HeadlessGameTest
{
    private readonly string _configs;

    /// <summary>
    /// xUnit constructs the class anew for every test case, so each row of Breakages begins with a
    /// fresh call to CopyOfConfigs and can't see the damage done by another row.
    /// </summary>
    public BrokenConfigTests() => _configs = CopyOfConfigs();

    /// <summary>
    /// Each row holds the file, the text to find, its replacement and the start of the expected
    /// message. "(missing)" and "(folder)" are not searched for: Break takes them as orders and
    /// ignores the replacement. 1e39 is beyond the largest float, about 3.4e38, hence "got
    /// Infinity". Changing Key 0 to 40 leaves 1 as the lowest row and 40 as the highest, so the
    /// first gap reported is 31. The "Unused" row renames the old list to keep the JSON valid, and
    /// the unknown name is what gets reported.
    /// </summary>
    public static TheoryData<string, string, string, string> Breakages => new()
    {
        { "WeaponsDataSettings/Pistol.json", "\"DistanceAttack\": 7.5", "\"DistanceAttack\": 1e39",
            "Configs/WeaponsDataSettings/Pistol.json: at $.DistanceAttack: must be a finite number, more than 0 and at most 1000, got Infinity" },
        { "WeaponsDataSettings/Pistol.json", "\"TimeReload\": 0.6", "\"TimeReload\": -1",
            "Configs/WeaponsDataSettings/Pistol.json: at $.TimeReload: must be more than 0 and at most 3600, got -1" },
        { "WeaponsDataSettings/Pistol.json", "\"PistolBullet\"", "\"Cannonball\"",
            "Configs/WeaponsDataSettings/Pistol.json: at $.PrefabBullet: names the bullet \"Cannonball\", which the game does not have" },
        { "BulletSettings/PistolBullet.json", "\"TimeLife\": 0.8", "\"TimeLife\": 0",
            "Configs/BulletSettings/PistolBullet.json: at $.TimeLife: must be more than 0 and at most 60, got 0" },
        { "EntityPlayerSettings/PlayerSettings.json", "\"HeightJump\": 1.6,", "\"HeightJump\": \"high\",",
            "Configs/EntityPlayerSettings/PlayerSettings.json: at $.HeightJump: must be a number" },
        { "EntityPlayerSettings/PlayerSettings.json", "\"SpeedJump\": 1.6,", "",
            "Configs/EntityPlayerSettings/PlayerSettings.json: " },
        { "EntityPlayerSettings/PlayerSettings.json", "\"X\": -14, \"Y\": 14", "\"X\": 14, \"Y\": -14",
            "Configs/EntityPlayerSettings/PlayerSettings.json: at $.MinMaxHorizontal: X (the lowest) must be below Y (the highest), got 14 and -14" },
        { "PlayerUpgradesConfig/PlayerUpgradesConfig.json", "\"MaxHealth\": 120.0", "\"MaxHealth\": 0",
            "Configs/PlayerUpgradesConfig/PlayerUpgradesConfig.json: at $.LevelUpgradesPairs[3].Value.MaxHealth: must be more than 0 and at most 1000000, got 0" },
        { "PlayerUpgradesConfig/PlayerUpgradesConfig.json", "\"Capacity\": 20,", "\"Capacity\": -5,",
            "Configs/PlayerUpgradesConfig/PlayerUpgradesConfig.json: at $.LevelUpgradesPairs[3].Value.Capacity: must be from 1 to 1000000, got -5" },
        { "BiomesConfig/LevelsConfig.json", "\"NameScene\": \"WinterLevel\"", "\"NameScene\": \"Splash\"",
            "Configs/BiomesConfig/LevelsConfig.json: at $.Levels[2]: names the splash scene \"Splash\", which is not a level" },
        { "BiomesConfig/LevelsConfig.json", "\"NameScene\": \"WinterLevel\"", "\"NameScene\": \"IntroLevel\"",
            "Configs/BiomesConfig/LevelsConfig.json: at $.Levels[2]: names the scene \"IntroLevel\" a second time" },
        { "BiomesConfig/LevelsConfig.json", "(folder)", "",
            "Configs/BiomesConfig/LevelsConfig.json: is a folder, not a file" },
        { "WeaponsDataSettings/Pistol.json", "(missing)", "",
            "Configs/WeaponsDataSettings/Pistol.json: the file is missing" },
        { "QuorinCoreSettings/CoreSettings.json", "(missing)", "",
            "Configs/QuorinCoreSettings/CoreSettings.json: the file is missing" },
        { "FishInBiomes/FishInSummer.json", "(missing)", "",
            "Configs/FishInBiomes/FishInSummer.json: the file is missing" },
        { "FishInBiomes/FishInSummer.json", "\"GeneralFishSettings\"", "\"DeepSeaSettings\"",
            "Configs/FishInBiomes/FishInSummer.json: at $.FishConfig: names the fish settings \"DeepSeaSettings\", but Configs/GeneralFishConfig/DeepSeaSettings.json is missing" },
        { "GeneralFishConfig/GeneralFishSettings.json", "\"Heals\": 1.0", "\"Heals\": 0",
            "Configs/GeneralFishConfig/GeneralFishSettings.json: at $.FishData[0].Heals: must be more than 0 and at most 1000000000, got 0" },
        { "GeneralFishConfig/GeneralFishSettings.json", "\"SpeedRotate\": 200.0", "\"SpeedRotate\": 0",
            "Configs/GeneralFishConfig/GeneralFishSettings.json: at $.FishData[0].SpeedRotate: must be more than 0 and at most 100000, got 0" },
        { "ResourcesInBiome/Summer.json", "\"Count\": 2, \"Price\": 2", "\"Count\": 2, \"Price\": -2",
            "Configs/ResourcesInBiome/Summer.json: at $.ResourcesPerDay[0].ResourcesPerLevel[0].Resources[0].Price: must be from 0 to 1000000, got -2" },
        { "QuorinCoreSettings/CoreSettings.json", "\"SaveCondition\": \"All\"", "\"SaveCondition\": 62",
            "Configs/QuorinCoreSettings/CoreSettings.json: at $.SaveCondition:" },
        // What each file must hold for the game to play.
        { "PlayerUpgradesConfig/PlayerUpgradesConfig.json", "{ \"Key\": 5,", "{ \"Key\": 50,",
            "Configs/PlayerUpgradesConfig/PlayerUpgradesConfig.json: at $.LevelUpgradesPairs: has no row for level 5: the rows must cover every level from 0 to the last one (50)" },
        { "PlayerUpgradesConfig/PlayerUpgradesConfig.json", "{ \"Key\": 0,", "{ \"Key\": 40,",
            "Configs/PlayerUpgradesConfig/PlayerUpgradesConfig.json: at $.LevelUpgradesPairs: has no row for level 31: the rows must cover every level from 1 to the last one (40)" },
        { "EnemySets/IntroLevel.json", "(missing)", "",
            "Configs/EnemySets/IntroLevel.json: the file is missing (the game cannot start without it)" },
        { "EnemySets/IntroLevel.json", "(folder)", "",
            "Configs/EnemySets/IntroLevel.json: is a folder, not a file" },
        { "EnemySets/LavaLevel.json", "(missing)", "",
            "Configs/EnemySets/LavaLevel.json: the file is missing" },
        { "EnemySets/SummerLevel.json", "\"HumanQueue\": [\"Brawler\"]", "\"HumanQueue\": []",
            "Configs/EnemySets/SummerLevel.json: at $.EnemySetPerDay[0].HumanQueue: must hold at least one entry" },
        { "EnemySets/SummerLevel.json", "\"EnemySetPerDay\": [", "\"EnemySetPerDay\": [], \"Unused\": [",
            "Configs/EnemySets/SummerLevel.json: at $.Unused: 'Unused' is not a field this file can have" },
        { "WeaponsDataSettings/Pistol.json", "\"Damage\": 10.0", "\"Damage\": 0",
            "Configs/WeaponsDataSettings/Pistol.json: at $.Damage: must be more than 0 and at most 1000000, got 0" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_configuration_file_stops_start_up_with_one_line_naming_the_file_and_the_field(string file, string find, string replace, string message)
    {
        Break(file, find, replace);

        var session = Open(configDirectory: _configs);
        var error = Assert.Throws<GameStartException>(session.Boot);

        // Only the start is compared, because some rows give just a prefix: the one that removes
        // SpeedJump ends after the file name, and the SaveCondition one ends after the field.
        Assert.StartsWith(message, error.Message);
        // Checked on the whole message, since the prefix comparison would let extra lines through
        // at the end.
        Assert.DoesNotContain('\n', error.Message);
        // The log must carry the same text as the exception; EndsWith leaves room for whatever
        // precedes "Error: " on the line.
        Assert.Contains(LogLines(), l => l.EndsWith("Error: " + error.Message));
    }

    [Theory]
    [InlineData("WeaponsDataSettings/Pistol.json", "\"TimeReload\": 0.6", "\"TimeReload\": -1",
        "Configs/WeaponsDataSettings/Pistol.json: at $.TimeReload: must be more than 0 and at most 3600, got -1")]
    [InlineData("QuorinCoreSettings/CoreSettings.json", "(missing)", "", "Configs/QuorinCoreSettings/CoreSettings.json: the file is missing")]
    public void A_file_found_broken_while_the_window_opens_stops_start_up_the_same_way(string file, string find, string replace, string message)
    {
        Break(file, find, replace);

        var session = Open(configDirectory: _configs);
        // Prepare stands outside Assert.Throws, so an exception escaping from it would fail the
        // test: the broken file has to be reported by Boot, even when preparation has already come
        // across it.
        session.Prepare();
        var error = Assert.Throws<GameStartException>(session.Boot);

        Assert.StartsWith(message, error.Message);
        // Single demands exactly one matching line, so Prepare and Boot together may not log the
        // same error twice.
        Assert.Single(LogLines(), l => l.EndsWith("Error: " + error.Message));
    }

    /// <summary>
    /// The counterpart of the broken cases: with an undamaged copy, Prepare followed by Boot must
    /// lead to a playable start.
    /// </summary>
    [Fact]
    public void A_prepared_session_boots_into_its_first_level()
    {
        var session = Open(configDirectory: _configs);
        session.Prepare();
        session.Boot();
        Frames(2);

        // The count equals the two frames just run, so neither Prepare nor Boot may add frames of
        // its own.
        Assert.Equal(2, session.FrameCount);
        Assert.NotEqual("Splash", session.Context.Scenes!.ActiveScene!.Name);
    }

    [Fact]
    public void The_game_itself_exits_1_with_that_line_and_no_stack_trace()
    {
        var game = Path.Combine(Data, "game");
        // The whole build output is copied because the process is started from the RaftGame.dll in
        // that folder and should read the Configs beside it; the damage then stays out of the
        // build the other tests use.
        CopyFolder(AppContext.BaseDirectory, game);
        var pistol = Path.Combine(game, "Configs", "WeaponsDataSettings", "Pistol.json");
        // Unlike Break, this doesn't check that the text was found. If the shipped value changes,
        // the file stays intact and only the assertions below reveal it.
        File.WriteAllText(pistol, File.ReadAllText(pistol).Replace("\"TimeReload\": 0.6", "\"TimeReload\": 0"));

        // The frame limit makes the game end by itself should it start after all, and RunCopy
        // kills it after 60 seconds if it doesn't.
        var (code, error) = GameProcess.RunCopy(Path.Combine(game, "RaftGame.dll"), "--headless", "--frames", "5", "--data-dir", Path.Combine(Data, "data"));

        Assert.Equal(1, code);
        // Equality over all of standard error, apart from surrounding white space, is what rules
        // out a stack trace or a second line.
        Assert.Equal("RaftGame could not start: Configs/WeaponsDataSettings/Pistol.json: at $.TimeReload: must be more than 0 and at most 3600, got 0", error.Trim());
    }

    /// <summary>
    /// Damages one file of the copy in place. The path is relative to the configuration folder,
    /// without the "Configs/" that the messages put in front.
    /// </summary>
    private void Break(string file, string find, string replace)
    {
        var path = Path.Combine(_configs, file);
        switch (find)
        {
            case "(missing)": File.Delete(path); return;
            case "(folder)":
                // A directory can't be created while a file of the same name exists, so the file
                // goes first.
                File.Delete(path);
                Directory.CreateDirectory(path);
                return;
        }
        var text = File.ReadAllText(path);
        // Fails the test at once when a shipped file no longer holds the text; otherwise the file
        // would stay whole and the failure would look like a missing check in the game.
        Assert.Contains(find, text);
        // The count of 1 changes only the first match, where string.Replace would change them all;
        // messages such as "FishData[0].Heals" depend on that. Escape makes the searched text
        // literal, but in the replacement a "$" would still be read as a regex substitution.
        File.WriteAllText(path, new Regex(Regex.Escape(find)).Replace(text, replace, 1));
    }
}
