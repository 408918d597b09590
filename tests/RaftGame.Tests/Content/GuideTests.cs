/*
 * Walks up from the test binaries to the folder holding RaftGame.sln, then requires
 * docs/architecture.md to name each direct subfolder of src/Engine except bin and obj.
 */
namespace RaftGame.Tests.Content;

/// <summary>The architecture guide keeps up with the code it describes.</summary>
public class GuideTests
{
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RaftGame.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("RaftGame.sln not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_architecture_guide_names_every_folder_of_the_engine()
    {
        var root = RepositoryRoot();
        var guide = File.ReadAllText(Path.Combine(root, "docs", "architecture.md"));
        var folders = Directory.GetDirectories(Path.Combine(root, "src", "Engine"))
            .Select(Path.GetFileName).Where(name => name is not ("bin" or "obj"));

        // The name must stand in backticks; the same word in plain prose does not count.
        Assert.All(folders, folder => Assert.Contains($"`{folder}`", guide));
    }
}
