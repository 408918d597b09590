/*
 * Parses the exit code table and the key name list out of README.md and compares them with the
 * game's own constants and Key enum. The README is found by walking up from the test binaries to
 * the folder that holds RaftGame.sln, so the tests must run from inside the repository. Both sides
 * are sorted before comparing: the order in the README is free, but a missing, extra or repeated
 * entry fails.
 */
using System.Text.RegularExpressions;
using Engine.Input;
using RaftGame.CommandLine;
using RaftGame.Hosting;

namespace RaftGame.Tests.Content;

/// <summary>What the README tells a player stays what the game does.</summary>
public sealed class ReadmeTests
{
    private static readonly string Readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RaftGame.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("RaftGame.sln not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_exit_code_table_lists_every_code_the_game_exits_with()
    {
        var section = Readme[Readme.IndexOf("## Exit codes", StringComparison.Ordinal)..];
        // The search for the blank line that ends the table starts at the divider row, which skips
        // the one between heading and table. It looks for bare line feeds.
        section = section[..section.IndexOf("\n\n", section.IndexOf("| --- |", StringComparison.Ordinal), StringComparison.Ordinal)];
        var listed = Regex.Matches(section, @"^\| (\d+) \|", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value)).ToArray();

        // 0 a quit, 1 a broken configuration file (Program), then the launcher's own codes.
        int[] used = [0, 1, CommandLineException.ExitCode, GameLauncher.NoDisplayExitCode, GameLauncher.FolderInUseExitCode, GameLauncher.UnexpectedErrorExitCode];
        Assert.Equal(used.Order(), listed.Order());
    }

    [Fact]
    public void The_key_names_listed_are_exactly_those_an_input_script_accepts()
    {
        var start = Readme.IndexOf("Key names, in any case:", StringComparison.Ordinal);
        var list = Readme[start..Readme.IndexOf("\n\n", start, StringComparison.Ordinal)];
        var names = new List<string>();
        foreach (Match m in Regex.Matches(list, @"`(\w+)`( to `(\w+)`)?"))
        {
            // Group 3 matches only for a range such as `A` to `Z`; a lone name is added as it
            // stands.
            if (!m.Groups[3].Success) { names.Add(m.Groups[1].Value); continue; }
            var (from, to) = (Enum.Parse<Key>(m.Groups[1].Value), Enum.Parse<Key>(m.Groups[3].Value));
            // A range takes in the keys whose enum values lie between its two ends, both included,
            // so it follows the enum's numbering and not the alphabet.
            names.AddRange(Enum.GetValues<Key>().Where(k => k >= from && k <= to).Select(k => k.ToString()));
        }

        Assert.Equal(Enum.GetNames<Key>().Where(n => n != nameof(Key.None)).Order(), names.Order());
        // Lower case is used to test the README's "in any case"; each name must parse to exactly
        // one event.
        Assert.All(names, name => Assert.Single(InputScript.Parse($"1 key {name.ToLowerInvariant()}", "keys.txt").Events));
    }
}
