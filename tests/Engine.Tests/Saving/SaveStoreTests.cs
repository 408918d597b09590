using Engine.Saving;

namespace Engine.Tests.Saving;

public class SaveStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("raftgame-store-").FullName;

    private string FilePath => Path.Combine(_folder, "save.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
        Assert.Equal(1, again.Load("TriesNumber", 1));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_last_good_file()
    {
        new SaveStore(FilePath).Save("GameLoop", 1);
        File.WriteAllText(FilePath + ".tmp", "{ half a fi");

        var store = new SaveStore(FilePath);

        Assert.Equal(1, store.Load("GameLoop", 0));
        store.Save("GameLoop", 2);
        Assert.Equal(2, new SaveStore(FilePath).Load("GameLoop", 0));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_is_refused_with_its_key()
    {
        var store = new SaveStore(FilePath);
        store.Save("GameLoop", "many");
        var error = Assert.Throws<SaveFormatException>(() => store.Load("GameLoop", 0));
        Assert.Contains("GameLoop", error.Message);
    }
}
