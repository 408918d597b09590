namespace RaftGame.Tests.Structure;

/// <summary>Conventions of the source that one way of doing a thing depends on, read from the files themselves.</summary>
public sealed class SourceConventionTests
{
    private static readonly string ByHand = $".{nameof(Engine.Loop.FrameLoop.RunFrame)}(";
    private static readonly string DestroyedFlag = nameof(Engine.Objects.EngineObject.IsDestroyed);

    /// <summary>
    /// Tests and benchmarks step their frames through the test world's Frames (or the headless game's), so every frame
    /// latches input first and runs at the frame time the world was made with.
    /// </summary>
    [Fact]
    public void No_test_or_benchmark_runs_the_frame_loop_by_hand()
    {
        var harness = Path.Combine(Root, "tests", "Engine.Testing") + Path.DirectorySeparatorChar;
        var byHand = Lines(["tests", "bench"]).Where(l => !l.File.StartsWith(harness, StringComparison.Ordinal) && l.Text.Contains(ByHand, StringComparison.Ordinal));

        Assert.Empty(byHand.Select(l => l.Where));
    }

    /// <summary>The game asks EngineObject.Exists whether an object lives: one test for null and destroyed alike.</summary>
    [Fact]
    public void Game_code_asks_whether_an_object_exists_one_way()
    {
        var flagReads = Lines([Path.Combine("src", "Game"), Path.Combine("src", "Game.Content"), Path.Combine("src", "RaftGame")])
            .Where(l => l.Text.Contains(DestroyedFlag, StringComparison.Ordinal));

        Assert.Empty(flagReads.Select(l => l.Where));
    }

    private static string Root { get; } = RepositoryRoot();

    private static IEnumerable<(string File, string Text, string Where)> Lines(string[] folders) =>
        from folder in folders
        from file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
        where !IsBuildOutput(file)
        from line in File.ReadLines(file).Select((text, index) => (text, index))
        select (file, line.text, $"{Path.GetRelativePath(Root, file)}:{line.index + 1}");

    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}");

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RaftGame.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("RaftGame.sln not found above " + AppContext.BaseDirectory);
    }
}
