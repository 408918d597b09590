namespace RaftGame.Tests.Structure;

/// <summary>
/// Tests and benchmarks step their frames one way, through the test world's Frames (or the headless game's), so that
/// every frame latches input first and runs at the frame time the world was made with.
/// </summary>
public sealed class TestHarnessTests
{
    private static readonly string ByHand = $".{nameof(Engine.Loop.FrameLoop.RunFrame)}(";

    [Fact]
    public void No_test_or_benchmark_runs_the_frame_loop_by_hand()
    {
        var root = RepositoryRoot();
        var harness = Path.Combine(root, "tests", "Engine.Testing") + Path.DirectorySeparatorChar;
        var byHand =
            from folder in new[] { Path.Combine(root, "tests"), Path.Combine(root, "bench") }
            from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            where !file.StartsWith(harness, StringComparison.Ordinal) && !IsBuildOutput(file)
            from line in File.ReadLines(file).Select((text, index) => (text, index))
            where line.text.Contains(ByHand, StringComparison.Ordinal)
            select $"{Path.GetRelativePath(root, file)}:{line.index + 1}";

        Assert.Empty(byHand);
    }

    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}");

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RaftGame.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("RaftGame.sln not found above " + AppContext.BaseDirectory);
    }
}
