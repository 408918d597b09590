/*
 * Generates damaged variants of the shipped configuration files and runs the game on each one.
 * Variants lists them in a fixed order, and each of the concrete classes at the end takes every
 * third one by its shard number. For each variant the test damages one file in a copied folder,
 * lets Try boot and judge the outcome, then restores the file from the shipped folder, so just one
 * file is broken at a time. Try hands over to Play when the game boots, and otherwise examines the
 * wording of the start-up error. Faults are gathered and reported together at the end.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;
using Xunit.Abstractions;

namespace RaftGame.Tests.Robustness;

/// <summary>
/// Every shipped configuration file broken in every plain way a designer might break it (each number set to 0 and
/// to a negative value, each list emptied, the file deleted or replaced by a folder): the game either plays with
/// it (a level, a dive, a battle won, nothing logged as an error) or stops start-up with one line naming the file,
/// the field and the values it may take.
/// </summary>
public abstract partial class ConfigurationProbeTests(ITestOutputHelper output, int shard) : HeadlessGameTest
{
    /// <summary>The variants are tried in this many shares, each a class of its own, so that they run side by side.</summary>
    public const int Shares = 3;

    /// <summary>
    /// JsonNode.Parse rejects comments and trailing commas by default; these options let files
    /// containing them be read.
    /// </summary>
    private static readonly JsonDocumentOptions Relaxed = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [Fact]
    public void Every_plain_breakage_of_a_shipped_file_either_plays_or_stops_with_one_line_for_the_designer()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Configs");
        var configs = CopyOfConfigs();
        // The index picks the share: with Shares at 3, shard 0 takes variants 0, 3, 6 and shard 1
        // takes 1, 4, 7. This covers everything once only because each class enumerates the same
        // order.
        var variants = Variants(shipped).Where((_, i) => i % Shares == shard).ToList();
        int started = 0, stopped = 0;
        var faults = new List<string>();

        foreach (var variant in variants)
        {
            var path = Path.Combine(configs, variant.File);
            variant.Apply(path);
            // The restore sits in a finally block so that an exception can't leave this damage in
            // place for the next variant.
            try
            {
                var outcome = Try(variant, configs);
                if (outcome is null)
                {
                    started++;
                    output.WriteLine($"played: {variant}");
                }
                else if (outcome == "stopped") stopped++;
                else faults.Add($"{variant}: {outcome}");
            }
            finally
            {
                // The "replaced by a folder" variant leaves a directory here, and File.Copy can't
                // write over one. For the other variants there is no directory and the copy alone
                // recreates or overwrites the file.
                if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
                File.Copy(Path.Combine(shipped, variant.File), path, overwrite: true);
            }
        }

        output.WriteLine($"{variants.Count} variants: {started} played, {stopped} stopped start-up, {faults.Count} faults");
        Assert.True(faults.Count == 0, $"{faults.Count} of {variants.Count} broken files neither played nor stopped with one good line:\n" + string.Join("\n", faults));
    }

    /// <summary>Null when the game played; "stopped" when it stopped well; otherwise what went wrong.</summary>
    private string? Try(Variant variant, string configs)
    {
        // The save has to be on disk before the session opens, and the session must not reset it,
        // since it decides which level Play will wait for.
        SaveBeforeStart(SaveIn(variant.Level));
        var session = Open(resetSave: false, configDirectory: configs);
        try
        {
            session.Boot();
        }
        catch (GameStartException error)
        {
            var message = error.Message;
            if (message.Contains('\n')) return "stopped with more than one line: " + message.ReplaceLineEndings(" | ");
            // The message uses forward slashes, which is why Variants normalises its relative
            // paths.
            if (!message.Contains("Configs/" + variant.File, StringComparison.Ordinal)) return "stopped without naming the file: " + message;
            if (TypeName().IsMatch(message)) return "stopped with a message in programmer's words: " + message;
            // Field is null for a deleted file or a folder, which have no field to name. For edits
            // any path is accepted, not just the edited one: a broken Key may be reported as "at
            // $.LevelUpgradesPairs: ... the rows must cover every level", which passes both this
            // check and the next.
            if (variant.Field is not null && !message.Contains("at $.", StringComparison.Ordinal)) return "stopped without naming the field: " + message;
            if (variant.Field is not null && !message.Contains(" must ", StringComparison.Ordinal)) return "stopped without the values the field may take: " + message;
            return "stopped";
        }
        catch (Exception error)
        {
            // Any other exception is returned as text instead of being rethrown, so one bad
            // variant doesn't end the run for the rest.
            return $"start-up failed with {error.GetType().Name}: {error.Message}";
        }

        try
        {
            Play(variant.Level);
        }
        catch (Exception error)
        {
            return "started but cannot play: " + error.Message.ReplaceLineEndings(" | ");
        }
        // A game that plays through can still have logged a problem, so the log is searched too;
        // two lines are enough to identify the fault and keep the report short.
        var errors = LogLines().Where(l => l.Contains("Error", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal)).Take(2).ToList();
        return errors.Count == 0 ? null : "started but logged: " + string.Join(" | ", errors);
    }

    /// <summary>Into the level, a dive off the raft, then a battle fought to its end.</summary>
    private void Play(string level)
    {
        // At this step, 30 frames make one second of game time.
        FrameTime = 1f / 30f;
        Until("the level", () => ActiveScene() == level && LevelIsComposed && Player is not null, 30);
        // This reference is kept because the wait after the dive compares against it to recognise
        // that another player object has taken over.
        var player = Player!;
        Press(PressX, 500f);
        // A frame passes between press and drag, so the game sees the touch begin before it moves.
        Frames(1);
        DragTo(PressX + 120f, 500f);
        Until("into the water", () => player.Position.Y < -0.5f, 300);
        DragTo(PressX, 380f);
        Frames(30);
        Release(PressX, 380f);
        // Ends the dive by killing the diver, which relies on 1000 being at least the health the
        // player has at this point.
        player.TakeDamage(1000f);
        Until("the next player", () => Player is { } next && !ReferenceEquals(next, player), 200);

        var battle = FromLevel<BattleModeController>()!;
        var windows = FromLevel<WindowManager>()!;
        var fight = windows.GetWindow<WindowGame>()!.FightButton!;
        var complete = windows.GetWindow<WindowBattleComplete>()!;
        Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 150);
        Click(fight, 1);
        Until("the enemy crew", () => battle.CurrentEnemy is { } raft && raft.ActiveHumans.Count > 0, 60 * 10);
        // The blows are dealt inside the condition, so they are repeated each time it is polled
        // and also reach crew members who become active later. ToArray takes a snapshot, because a
        // hit may change the list being walked.
        Until("the victory", () =>
        {
            foreach (var member in battle.CurrentEnemy!.ActiveHumans.ToArray()) member.TakeDamage(10_000f);
            return IsShown(complete);
        }, 60 * 30);
        Frames(1);
        Click(complete._button!, 1);
        // Seeing the fight button again proves that the level came back from the battle, not
        // merely that the victory window opened.
        Until("the fight button after the battle", () => fight.GameObject.ActiveInHierarchy, 60 * 5);
    }

    /// <summary>
    /// Marks the tutorial as done and sets day 1, because day 0 has no battle and Play needs the
    /// fight button. The values inside GameSaveData are strings, even for the flag and the number.
    /// </summary>
    private static JsonObject SaveIn(string level) => new()
    {
        ["CurrentScene"] = level,
        ["GameSaveData"] = new JsonObject { ["TutorialOne"] = "true", ["CurrentDay"] = "1" },
    };

    /// <summary>Words a designer should never have to read: the names of the program's own types.</summary>
    [GeneratedRegex(@"\b(System\.|Int16|Int32|Int64|UInt32|Single|Double|Decimal|Boolean|String\b|Nullable|List`|Dictionary`|JsonElement|JsonTokenType|Exception\b)")]
    private static partial Regex TypeName();

    /// <summary>One breakage of one file.</summary>
    private sealed record Variant(string File, string? Field, string What, string Level, Action<string> Apply)
    {
        /// <summary>
        /// Gives report lines such as "WeaponsDataSettings/Pistol.json $.TimeReload = -1".
        /// </summary>
        public override string ToString() => Field is null ? $"{File} {What}" : $"{File} {Field} {What}";
    }

    private static IEnumerable<Variant> Variants(string shipped)
    {
        // Directory.GetFiles promises no order. Without the ordinal sort, the classes could number
        // the variants differently, skipping some and running others twice.
        foreach (var full in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(shipped, full).Replace('\\', '/');
            var level = LevelOf(file);
            yield return new Variant(file, null, "deleted", level, System.IO.File.Delete);
            yield return new Variant(file, null, "replaced by a folder", level, path =>
            {
                System.IO.File.Delete(path);
                Directory.CreateDirectory(path);
            });

            // Each field is broken where it first and where it last appears: the rows of a table share their fields.
            var root = JsonNode.Parse(System.IO.File.ReadAllText(full), documentOptions: Relaxed)!;
            var leaves = Leaves(root, "$").ToList();
            // Array indices are blanked, so $.FishData[0].Heals and $.FishData[7].Heals fall into
            // one group, and the value kind separates rows where the same field holds another kind
            // of value. DistinctBy drops the duplicate when a group has one member. A number found
            // in ten rows thus gives four variants: first and last, each with 0 and -1.
            var ends = leaves.GroupBy(l => Regex.Replace(l.Path, @"\[\d+\]", "[]") + l.Node.GetValueKind())
                .SelectMany(g => new[] { g.First(), g.Last() }.DistinctBy(l => l.Path));
            foreach (var (path, node) in ends)
            {
                // Strings, booleans and lists that are already empty produce no variant.
                switch (node.GetValueKind())
                {
                    case JsonValueKind.Number:
                        yield return Edit(file, path, "= 0", level, 0);
                        yield return Edit(file, path, "= -1", level, -1);
                        break;
                    case JsonValueKind.Array when node.AsArray().Count > 0:
                        yield return Edit(file, path, "emptied", level, null);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Nothing is changed here: the returned variant carries an action that parses and rewrites the
    /// file when applied. "field" is the JSON path inside the document, while the action's "path"
    /// is the file on disk. A null value means an empty list.
    /// </summary>
    private static Variant Edit(string file, string field, string what, string level, int? value) => new(file, field, what, level, path =>
    {
        var root = JsonNode.Parse(System.IO.File.ReadAllText(path), documentOptions: Relaxed)!;
        // Walking the file with the same Leaves method guarantees that the paths are spelled as
        // they were in Variants.
        var target = Leaves(root, "$").First(l => l.Path == field).Node;
        JsonNode replacement = value is { } v ? JsonValue.Create(v) : new JsonArray();
        // A node is replaced through its parent, by property name in an object or by position in a
        // list.
        switch (target.Parent)
        {
            case JsonObject parent: parent[target.GetPropertyName()] = replacement; break;
            case JsonArray parent: parent[target.GetElementIndex()] = replacement; break;
        }
        System.IO.File.WriteAllText(path, root.ToJsonString());
    });

    /// <summary>
    /// Walks depth first in document order, which gives First and Last in Variants their meaning.
    /// Objects are only descended into, lists are returned and then descended into, and nulls are
    /// skipped. {"A": [{"B": 1}]} yields $.A and then $.A[0].B.
    /// </summary>
    private static IEnumerable<(string Path, JsonNode Node)> Leaves(JsonNode node, string path)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, child) in o.ToList())
                    if (child is not null)
                        foreach (var leaf in Leaves(child, $"{path}.{name}")) yield return leaf;
                break;
            case JsonArray a:
                // The list itself is returned ahead of its items so that it can be emptied as a
                // whole.
                yield return (path, a);
                for (var i = 0; i < a.Count; i++)
                    if (a[i] is { } child)
                        foreach (var leaf in Leaves(child, $"{path}[{i}]")) yield return leaf;
                break;
            default:
                yield return (path, node);
                break;
        }
    }

    /// <summary>The level a file is played in: its own, or the first main level.</summary>
    private static string LevelOf(string file) => file switch
    {
        _ when file.StartsWith("EnemySets/", StringComparison.Ordinal) => Path.GetFileNameWithoutExtension(file),
        _ when file.Contains("Winter", StringComparison.Ordinal) => "WinterLevel",
        _ when file.Contains("Lava", StringComparison.Ordinal) => "LavaLevel",
        _ => "SummerLevel",
    };
}

/// <summary>
/// The shard numbers 0, 1 and 2 must cover every remainder of Shares: raising that constant without
/// adding a class would leave variants untried. xUnit runs separate classes in parallel by default,
/// but the cases of one class in sequence.
/// </summary>
public sealed class ConfigurationProbeShare1(ITestOutputHelper output) : ConfigurationProbeTests(output, 0);

public sealed class ConfigurationProbeShare2(ITestOutputHelper output) : ConfigurationProbeTests(output, 1);

public sealed class ConfigurationProbeShare3(ITestOutputHelper output) : ConfigurationProbeTests(output, 2);
