/*
 * Checks that a save file outlives failed writes, damaged contents and odd paths, using real files
 * in a temporary folder made for each test. Most tests save through one SaveStore and read through
 * a new one, so the value must have come from the disk. The engine world collects the log lines in
 * which the store reports its problems. Dispose ends that world and deletes the folder with
 * whatever the test left in it.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Saving;
using Engine.Testing;

namespace Engine.Tests.Saving;

public class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The type each known key must have in the file. A store given this table refuses a file with
    /// a wrong type when it opens it. Without the table, the mismatch comes up when the value is
    /// loaded.
    /// </summary>
    private static readonly Dictionary<string, Type> KeyTypes = new()
    {
        ["CurrentScene"] = typeof(string),
        ["GameLoop"] = typeof(int),
        ["TriesNumber"] = typeof(int),
        ["GameSaveData"] = typeof(JsonObject),
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("raftgame-store-").FullName;
    private readonly EngineWorld _engine = new();

    private string FilePath => Path.Combine(_folder, "save.json");

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_save_that_is_a_link_is_written_through_it_and_stays_a_link()
    {
        var kept = Directory.CreateDirectory(Path.Combine(_folder, "synced")).FullName;
        var real = Path.Combine(kept, "save.json");
        File.WriteAllText(real, "{ \"CurrentScene\": \"IntroLevel\" }");
        File.CreateSymbolicLink(FilePath, real);

        var store = new SaveStore(FilePath);
        Assert.Equal("IntroLevel", store.Load("CurrentScene", ""));
        Assert.True(store.Save("CurrentScene", "WinterLevel"));

        // Moving a finished temporary file over the path would have put a plain file in place of
        // the link, so the store has to write to the link's target.
        Assert.Equal(real, new FileInfo(FilePath).LinkTarget);
        Assert.Equal("WinterLevel", new SaveStore(real).Load("CurrentScene", ""));
        // No temporary file may stay behind beside the real file either.
        Assert.Equal(["save.json"], Directory.GetFiles(kept).Select(Path.GetFileName));
    }

    [Fact]
    public void Values_written_at_once_are_read_back_by_a_new_store()
    {
        var store = new SaveStore(FilePath);
        store.Save("CurrentScene", "IntroLevel");
        store.Save("GameLoop", 2);
        store.Save("GameSaveData", new Dictionary<string, string> { ["CurrentDay"] = "3" });

        var again = new SaveStore(FilePath);
        Assert.Equal("IntroLevel", again.Load("CurrentScene", ""));
        Assert.Equal(2, again.Load("GameLoop", 0));
        Assert.Equal("3", again.Load("GameSaveData", new Dictionary<string, string>())["CurrentDay"]);
        // Never saved, so the fallback passed to Load comes back.
        Assert.Equal(1, again.Load("TriesNumber", 1));
    }

    [Fact]
    public void Temporary_files_of_an_interrupted_write_are_removed_and_the_last_good_file_is_read()
    {
        new SaveStore(FilePath).Save("GameLoop", 1);
        File.WriteAllText(FilePath + ".tmp", "{ half a fi");
        // Both temporary names, with and without the middle part, start with the save's own file
        // name and are cleared. The file "notes.tmp" does not, so it must be left alone.
        File.WriteAllText(FilePath + ".4242-0123abcd.tmp", "{ half");
        File.WriteAllText(Path.Combine(_folder, "notes.tmp"), "not ours");

        var store = new SaveStore(FilePath);

        Assert.Equal(1, store.Load("GameLoop", 0));
        Assert.Equal(["notes.tmp", "save.json"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        store.Save("GameLoop", 2);
        Assert.Equal(2, new SaveStore(FilePath).Load("GameLoop", 0));
    }

    [Fact]
    public void Two_stores_writing_one_file_at_the_same_time_never_clash_on_a_temporary_file()
    {
        var a = new SaveStore(FilePath);
        var b = new SaveStore(FilePath);

        // Each store is used from one thread, as in a game; the two write at the same time.
        Parallel.Invoke(
            () => { for (var i = 0; i < 200; i += 2) a.Save("GameLoop", i); },
            () => { for (var i = 1; i < 200; i += 2) b.Save("GameLoop", i); });

        Assert.True(a.IsSaving && b.IsSaving);
        // Which store writes last is open, so the file may hold a number from either. The fallback
        // of -1 would mean that no value survived.
        Assert.InRange(new SaveStore(FilePath).Load("GameLoop", -1), 0, 199);
        Assert.Equal(["save.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_last_good_file_reports_once_and_succeeds_when_the_disk_comes_back()
    {
        var disk = new TestDisk();
        var store = new SaveStore(FilePath, disk: disk);
        store.Save("GameLoop", 1);
        var good = File.ReadAllText(FilePath);
        disk.IsFull = true;

        // Both saves are refused, but the log may hold one error, not two, so a full disk does not
        // flood it.
        Assert.False(store.Save("GameLoop", 2));
        Assert.False(store.Save("GameLoop", 3));

        Assert.False(store.IsSaving);
        Assert.Contains("No space left", store.WriteProblem);
        Assert.Equal(good, File.ReadAllText(FilePath));
        Assert.Equal(["save.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        var report = Assert.Single(_engine.Logs.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(_folder, report.Message);

        disk.IsFull = false;
        // No value is passed here. The refused saves stayed in memory, so this writes the latest
        // of them, 3, and saving counts as working again.
        Assert.True(store.Write());
        Assert.True(store.IsSaving);
        Assert.Equal(3, new SaveStore(FilePath).Load("GameLoop", 0));
    }

    [Fact]
    public void A_value_of_the_wrong_type_is_refused_with_its_key()
    {
        var store = new SaveStore(FilePath);
        // This store has no key types, so the text is accepted under a key that is later read as a
        // number.
        store.Save("GameLoop", "many");
        var error = Assert.Throws<SaveFormatException>(() => store.Load("GameLoop", 0));
        Assert.Contains("GameLoop", error.Message);
    }

    /// <summary>
    /// Each row is a label, shown if a check fails, and the file's bytes. Several rows are
    /// well-formed JSON and are refused for their meaning: a wrong type, a number that does not
    /// fit, a repeated key. One bad value condemns the whole file, so in the row with the text loop
    /// count the good scene name is dropped too.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "not JSON", "{ broken"u8.ToArray() },
        { "empty", ""u8.ToArray() },
        { "an array", "[1,2]"u8.ToArray() },
        { "a scene name that is a number", """{"CurrentScene":5}"""u8.ToArray() },
        { "a loop count that is text", """{"GameLoop":"x","CurrentScene":"IntroLevel"}"""u8.ToArray() },
        { "a tries count that is not whole", """{"TriesNumber":1.5}"""u8.ToArray() },
        { "a tries count beyond a whole number", """{"TriesNumber":1e400}"""u8.ToArray() },
        { "the hub's map as a list", """{"GameSaveData":["CurrentDay"]}"""u8.ToArray() },
        { "a key given twice", """{"GameLoop":1,"GameLoop":2}"""u8.ToArray() },
        { "a key given twice inside the map", """{"GameSaveData":{"CurrentDay":"1","CurrentDay":"2"}}"""u8.ToArray() },
        { "a lone surrogate escape", """{"CurrentScene":"\ud800"}"""u8.ToArray() },
        { "bytes that are not UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
        { "a scene name that is not UTF-8", [.. "{\"CurrentScene\":\""u8, 0xC3, 0x28, .. "\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_byte_for_byte_and_the_store_starts_empty(string kind, byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);

        var store = new SaveStore(FilePath, KeyTypes);

        Assert.False(store.HasKey("CurrentScene"), kind);
        Assert.False(store.HasKey("GameLoop"), kind);
        var aside = Assert.Single(Directory.GetFiles(_folder, "save.unreadable-*.json"));
        // Compared as bytes, not text, because some rows are not valid UTF-8 and decoding would
        // hide a change.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(_engine.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(aside));
        // The bad file has left the save's path, so the store can write there again.
        Assert.True(store.Save("GameLoop", 1));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{"CurrentScene":"IntroLevel"}""")]);

        Assert.Equal("IntroLevel", new SaveStore(FilePath, KeyTypes).Load("CurrentScene", ""));
        // A mark taken for damage would have sent the file aside and left the scene name empty.
        Assert.Empty(Directory.GetFiles(_folder, "save.unreadable-*"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("named pipe")]
    public void A_save_path_that_is_not_a_file_is_left_alone_and_nothing_is_written_to_it(string kind)
    {
        if (kind == "named pipe")
        {
            // The pipe case needs mkfifo, so on other systems it ends here without checking
            // anything.
            if (!OperatingSystem.IsLinux()) return;
            Process.Start("mkfifo", FilePath)!.WaitForExit();
        }
        else Directory.CreateDirectory(FilePath);

        // Opening a named pipe to read waits until someone writes to it, so the store has to learn
        // what kind of thing the path is without opening it. Otherwise this line would hang.
        var store = new SaveStore(FilePath, KeyTypes);

        Assert.False(store.IsWritable);
        Assert.False(store.Save("GameLoop", 1));
        Assert.False(store.IsSaving);
        Assert.Equal(kind == "folder" ? FileKind.Directory : FileKind.Other, FileKinds.Of(FilePath));
        Assert.Contains(_engine.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is not a file"));
        // Lists folders and pipes too, unlike GetFiles, so it shows that the path is still there
        // and that nothing was added beside it.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void An_unreadable_value_is_copied_aside_with_its_key_into_one_file_per_run()
    {
        var store = new SaveStore(FilePath);

        var first = store.KeepUnreadableValue("GameSaveData", "CurrentDay", "abc");
        // Goes into the same file as the first value. Both are checked below, so the second call
        // has to add to the file and not overwrite it.
        var second = store.KeepUnreadableValue("GameSaveData", "GameMusic", "1");

        Assert.Equal(first, second);
        var kept = JsonNode.Parse(File.ReadAllText(first!))!["GameSaveData"]!;
        Assert.Equal("abc", (string?)kept["CurrentDay"]);
        Assert.Equal("1", (string?)kept["GameMusic"]);
    }
}
