/*
 * Checks that DataFolderLock creates a data folder, lets one holder at a time have it, and refuses
 * unusable paths with a one-line reason. Each test works below a temporary directory of its own,
 * which Dispose deletes with its contents.
 */
using Engine.App;

namespace Engine.Tests.App;

public class DataFolderLockTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("raftgame-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_folder_is_made_when_missing_and_held_by_one_game_at_a_time()
    {
        // The parent "a" is missing too, so the lock has to make the whole path.
        var folder = Path.Combine(_root, "a", "RaftGame");

        using (DataFolderLock.Acquire(folder))
        {
            Assert.True(Directory.Exists(folder));
            var second = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
            Assert.True(second.InUse);
            Assert.Equal($"the data folder '{folder}' is in use by another running RaftGame", second.Message);
        }

        // Getting the lock again proves that disposing released it. Afterwards the lock file is
        // the one thing left in the folder.
        using (DataFolderLock.Acquire(folder)) { }
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Static data cannot see the test's own _root, so {root} stands in for it until the test
    /// replaces it. The name of 300 characters exceeds the 255 bytes Linux file systems commonly
    /// allow.
    /// </summary>
    public static TheoryData<string, string> BadFolders => new()
    {
        { "{root}/file", "is a file, not a folder" },
        { "{root}/file/RaftGame", "cannot be made: '{root}/file' is not a folder" },
        { "/dev/null", "is not a folder" },
        { "/dev/null/RaftGame", "cannot be made: '/dev/null' is not a folder" },
        { "/proc/RaftGame", "cannot be made" },
        { "{root}/" + new string('n', 300), "cannot be made: the name is too long" },
        { "{root}/bad\0name", "is not a usable path" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_folder_that_cannot_be_used_is_refused_in_one_line_naming_it_and_why(string folder, string reason)
    {
        // The paths and reasons are specific to Linux; elsewhere the test returns early and counts
        // as passed.
        if (!OperatingSystem.IsLinux()) return;
        // The rows that go through {root}/file need a plain file there.
        File.WriteAllText(Path.Combine(_root, "file"), "x");
        folder = folder.Replace("{root}", _root);

        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));

        Assert.False(error.InUse);
        // A NUL character in the path is shown as a question mark. Only the start is compared, so
        // system detail may follow the reason.
        Assert.StartsWith($"the data folder '{folder.Replace('\0', '?')}' {reason.Replace("{root}", _root)}", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
