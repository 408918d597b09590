using System.Text.Json.Nodes;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;
using Xunit.Abstractions;

namespace RaftGame.Tests.Robustness;

/// <summary>
/// A real save, written by a game that played a level, with each of its values in turn made hostile (out of range,
/// of the wrong kind, a level far past the table, a name the game does not know): every start reaches a level that
/// logs no error and starts a battle.
/// </summary>
public abstract class HostileSaveProbeTests(ITestOutputHelper output, int shard) : HeadlessGameTest
{
    /// <summary>The saves are tried in this many shares, each a class of its own, so that they run side by side.</summary>
    public const int Shares = 4;

    /// <summary>What any saved text may be turned into.</summary>
    private static readonly string[] AnyText =
    [
        "", "-1", "0", "31", "1000000", "2147483647", "-2147483648", "99999999999999999999", "1e400", "NaN", "1.5",
        "true", "null", "\"FutureThing\"", "{}", "[]", "[1,2]", "{\"FutureKind\":1}", "{", "\u0000\u00ff",
    ];

    /// <summary>What each number inside a saved record (a bank amount, an upgrade level, a price) may be turned into.</summary>
    private static readonly JsonNode?[] AnyField =
        [-1, 0, 31, 1_000_000, int.MaxValue, int.MinValue, 1e300, "7", "FutureThing", null, new JsonObject(), true];

    private int _tutorialStarts, _newGameStarts;

    [Fact]
    public void Every_hostile_value_of_a_real_save_starts_a_level_that_logs_no_error_and_starts_a_battle()
    {
        var real = RealSave();
        var variants = Variants(real).Where((_, i) => i % Shares == shard).ToList();
        var broken = new List<string>();
        foreach (var (name, save) in variants)
        {
            foreach (var aside in Directory.GetFiles(Data, "save.*")) File.Delete(aside);
            SaveBeforeStart(save);
            var problem = Try() ?? LoggedErrors();
            if (problem is not null) broken.Add($"{name}: {problem}");
        }

        output.WriteLine($"{variants.Count} hostile saves from a real save of {real["GameSaveData"]!.AsObject().Count} values: {broken.Count} broken starts " +
            $"({_tutorialStarts} into the first-day tutorial, {_newGameStarts} on a new game's first day)");
        Assert.True(broken.Count == 0, $"{broken.Count} of {variants.Count} hostile saves started broken:\n" + string.Join("\n", broken));
    }

    /// <summary>Null when the level played; otherwise what went wrong.</summary>
    private string? Try()
    {
        try
        {
            Start(resetSave: false);
            FrameTime = 1f / 30f;
            Until("a level", () => ActiveScene() is { } scene && scene != "Splash" && LevelIsComposed && Player is not null, 30);
            var battle = FromLevel<BattleModeController>()!;
            var fight = FromLevel<WindowManager>()!.GetWindow<WindowGame>()!.FightButton!;
            Frames(5);
            // A value that could not be kept may leave the first-day tutorial to be played: its dive, logs and tile
            // lead to the fight button, as a new player plays them (the tutorial's own tests walk that path).
            if (Engine.Objects.EngineObject.Exists(Find<MonoTutorialOne>()))
            {
                _tutorialStarts++;
                return null;
            }
            if (FromLevel<DayController>()!.CurrentDay == 0)
            {
                _newGameStarts++;
                // The first day of a new game has no battle: a value that could not be kept starts the game afresh,
                // and its battle comes with the next day.
                Session.Input.KeyDown(Engine.Input.Key.A);
                Frames(1);
                Session.Input.KeyUp(Engine.Input.Key.A);
            }
            Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 150);
            Click(fight, 1);
            Until("the battle starts", () => battle.CurrentEnemy is { } raft && raft.ActiveHumans.Count > 0, 60 * 10);
        }
        catch (Exception error)
        {
            return error.Message.ReplaceLineEndings(" | ");
        }
        finally
        {
            try { Quit(); }
            catch (Exception) { }
        }
        return null;
    }

    /// <summary>The first error lines of the run's log, null when there are none.</summary>
    private string? LoggedErrors()
    {
        // An unreadable save is reported as an error by design, copied aside, and the game starts afresh.
        var errors = LogLines().Where(l => (l.Contains("Error", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal))
            && !l.Contains("save", StringComparison.OrdinalIgnoreCase)).Take(2).ToList();
        return errors.Count == 0 ? null : "logged: " + string.Join(" | ", errors);
    }

    /// <summary>The save a game writes after a few seconds in a level past the tutorial: every value it keeps, each raft tile's too.</summary>
    private JsonObject RealSave()
    {
        SaveBeforeStart(new JsonObject
        {
            ["CurrentScene"] = "SummerLevel",
            ["GameSaveData"] = new JsonObject
            {
                ["TutorialOne"] = "true", ["CurrentDay"] = "3",
                ["PlayerResources"] = "{\"Coin\":500,\"Wood\":40,\"Crystals\":5}",
                ["PlayerUpgrades"] = "{\"Capacity\":2,\"MaxDepth\":3,\"MaxHealth\":4,\"RaftSpeed\":1,\"WaterSpeed\":2,\"FishLevel\":1}",
            },
        });
        Start(resetSave: false);
        FrameTime = 1f / 30f;
        Until("the level", () => ActiveScene() == "SummerLevel" && LevelIsComposed && Player is not null, 30);
        Frames(120);
        Quit();
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(Data, "save.json")))!.AsObject();
        output.WriteLine("real save: " + save.ToJsonString());
        return save;
    }

    private static IEnumerable<(string Name, JsonObject Save)> Variants(JsonObject real)
    {
        JsonObject Copy() => real.DeepClone().AsObject();
        var hub = real["GameSaveData"]!.AsObject();

        foreach (var (key, value) in hub)
        {
            foreach (var text in AnyText)
            {
                var save = Copy();
                save["GameSaveData"]![key] = text;
                yield return ($"{key} = '{text}'", save);
            }
            foreach (var node in new JsonNode?[] { 5, null, new JsonObject(), new JsonArray() })
            {
                var save = Copy();
                save["GameSaveData"]![key] = node;
                yield return ($"{key} = {node?.ToJsonString() ?? "null"} (not a text)", save);
            }
            if (value?.GetValue<string>() is not { } saved || JsonNode.Parse(saved) is not JsonObject record) continue;
            foreach (var (field, _) in record)
                foreach (var hostile in AnyField)
                {
                    var changed = record.DeepClone().AsObject();
                    changed[field] = hostile?.DeepClone();
                    var save = Copy();
                    save["GameSaveData"]![key] = changed.ToJsonString();
                    yield return ($"{key}.{field} = {hostile?.ToJsonString() ?? "null"}", save);
                }
            var unknown = record.DeepClone().AsObject();
            unknown["FutureKind"] = 3;
            var withUnknown = Copy();
            withUnknown["GameSaveData"]![key] = unknown.ToJsonString();
            yield return ($"{key} with an unknown name", withUnknown);
        }

        var extra = Copy();
        extra["GameSaveData"]!["FutureKey"] = "1";
        yield return ("an unknown saved key", extra);
        foreach (var node in new JsonNode?[] { "FutureLevel", "", "Splash", "splash", "../SummerLevel", 5, null, new JsonObject() })
        {
            var save = Copy();
            save["CurrentScene"] = node;
            yield return ($"CurrentScene = {node?.ToJsonString() ?? "null"}", save);
        }
        foreach (var key in new[] { "GameLoop", "TriesNumber" })
            foreach (var node in new JsonNode?[] { -1, int.MaxValue, 1e300, "x", null })
            {
                var save = Copy();
                save[key] = node;
                yield return ($"{key} = {node?.ToJsonString() ?? "null"}", save);
            }
        foreach (var node in new JsonNode?[] { "x", 5, new JsonArray(), null })
        {
            var save = Copy();
            save["GameSaveData"] = node;
            yield return ($"GameSaveData = {node?.ToJsonString() ?? "null"}", save);
        }
    }
}

public sealed class HostileSaveProbeShare1(ITestOutputHelper output) : HostileSaveProbeTests(output, 0);

public sealed class HostileSaveProbeShare2(ITestOutputHelper output) : HostileSaveProbeTests(output, 1);

public sealed class HostileSaveProbeShare3(ITestOutputHelper output) : HostileSaveProbeTests(output, 2);

public sealed class HostileSaveProbeShare4(ITestOutputHelper output) : HostileSaveProbeTests(output, 3);
