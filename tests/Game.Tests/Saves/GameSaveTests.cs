/*
 * Covers the save hub's contract with its callers and with the file: the text stored for each kind
 * of value, defaults and copies on reading, sets that allocate nothing, and which application
 * events write. Values go in through SetData and stay in memory until an event is sent through the
 * world's loop, after which the tests read the file with a separate store. The last two cases
 * start from damaged content, which must be moved aside while the game begins empty.
 */
using Engine.Objects;
using Engine.Saving;
using Game.Scripts.Core.Debug;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Saves;

public class GameSaveTests
{
    private static GameSave NewHub() => SaveHub.Open();

    /// <summary>
    /// Loads the whole map through a new store on the same file, so it shows only what has been
    /// written. An absent key gives an empty map, which the tests use to prove that nothing was
    /// saved yet.
    /// </summary>
    private static Dictionary<string, string> StoredMap(TestWorld world) =>
        new SaveStore(world.Store.FilePath).Load(KeyedSavePreset.StorageKey, new Dictionary<string, string>());

    [Fact]
    public void Values_reach_storage_in_the_save_format()
    {
        using var world = new TestWorld();
        var hub = NewHub();
        hub.SetData("CurrentDay", 3);
        hub.SetData("TutorialOne", true);
        hub.SetData("StateTile_A", BuildState.UnLock);
        hub.SetData("PlayerResources", new Dictionary<EResourceType, int> { [EResourceType.Coin] = 12, [EResourceType.Wood] = 4, [EResourceType.Crystals] = 0 });
        hub.SetData("CostDataTile_A", new DropItems { ResourceType = EResourceType.Wood, Count = 5 });

        // SetData alone leaves the file untouched; the quit event is what writes the map read
        // below.
        world.Loop.SendApplicationQuit();

        var map = StoredMap(world);
        Assert.Equal("3", map["CurrentDay"]);
        Assert.Equal("true", map["TutorialOne"]);
        // Enum values are stored as numbers, as here and in ResourceType below, whereas enum keys
        // of a dictionary are stored by name, as in the bank's text. Changing either form would
        // make existing saves unreadable.
        Assert.Equal("2", map["StateTile_A"]);
        Assert.Equal("{\"Coin\":12,\"Wood\":4,\"Crystals\":0}", map["PlayerResources"]);
        Assert.Equal("{\"ResourceType\":1,\"Count\":5}", map["CostDataTile_A"]);
    }

    [Fact]
    public void Reads_give_defaults_for_absent_keys_and_fresh_copies_for_present_ones()
    {
        using var world = new TestWorld();
        var hub = NewHub();
        var fallback = new DropItems { ResourceType = EResourceType.Coin, Count = 7 };
        // For an absent key the caller gets its own fallback instance back, not a copy, and
        // reading does not create the key.
        Assert.Same(fallback, hub.GetData("CostDataTile_X", fallback));
        Assert.Equal(0, hub.GetData("CurrentDay", 0));
        Assert.False(hub.HaveKey("CurrentDay"));

        var bank = new Dictionary<EResourceType, int> { [EResourceType.Coin] = 1 };
        hub.SetData("PlayerResources", bank);
        var read = hub.GetData("PlayerResources", new Dictionary<EResourceType, int>());
        // A present key gives an equal but separate object, so changing what was read cannot alter
        // the saved value.
        Assert.NotSame(bank, read);
        Assert.Equal(bank, read);
    }

    [Fact]
    public void Setting_a_changed_value_makes_no_garbage_and_stores_the_value_as_it_was_then()
    {
        using var world = new TestWorld();
        var hub = NewHub();
        var bank = new Dictionary<EResourceType, int> { [EResourceType.Coin] = 0, [EResourceType.Wood] = 0 };
        // Both keys are set once before measuring, so the loop replaces existing values and the
        // cost of adding a key is not counted.
        hub.SetData("PlayerResources", bank);
        hub.SetData("CurrentDay", 1);

        // Keeps the lowest of five rounds, so one-time allocations in an early round do not fail
        // the test; a set that allocates each time would still show in all five.
        var least = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                // The number climbs from 0 to 499 over the rounds, so successive sets carry
                // different values and are not skipped as unchanged.
                bank[EResourceType.Coin] = round * 100 + i;
                hub.SetData("PlayerResources", bank);
                hub.SetData("CurrentDay", round * 100 + i);
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);

        // A longer text than the key ever held, then the bank changed after it was set: the save keeps the set value.
        bank[EResourceType.Coin] = 1_234_567_890;
        hub.SetData("PlayerResources", bank);
        // Changes the caller's dictionary after the set; the file must still hold 1234567890,
        // which proves that the hub took the value at the time of the call.
        bank[EResourceType.Coin] = 5;
        world.Loop.SendApplicationQuit();
        Assert.Equal("{\"Coin\":1234567890,\"Wood\":0}", StoredMap(world)["PlayerResources"]);
        // The last pass has round 4 and i 99, giving 4 * 100 + 99 = 499.
        Assert.Equal("499", StoredMap(world)["CurrentDay"]);
    }

    [Fact]
    public void A_key_readied_before_play_is_not_stored_until_set_and_then_takes_its_first_value_without_garbage()
    {
        using var world = new TestWorld();
        var hub = NewHub();
        var bank = new Dictionary<EResourceType, int> { [EResourceType.Coin] = 0, [EResourceType.Wood] = 0 };
        // Prepare readies the key with a sample value, but HaveKey stays false until the first
        // SetData.
        hub.Prepare("PlayerResources", bank);
        Assert.False(hub.HaveKey("PlayerResources"));
        // Keys stored after it still leave it room in the map.
        string[] others = ["CurrentDay", "TutorialOne", "GameMusic", "GameHaptic", "PlayerUpgrades", "StateTile_A", "StateTile_B"];
        foreach (var key in others) hub.SetData(key, 1);

        bank[EResourceType.Coin] = 3;
        // Measured once, without taking the best of several rounds, because the first set of the
        // key is the very one that must not allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        hub.SetData("PlayerResources", bank);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        world.Loop.SendApplicationQuit();
        Assert.Equal("{\"Coin\":3,\"Wood\":0}", StoredMap(world)["PlayerResources"]);
    }

    [Fact]
    public void A_change_stays_in_memory_until_a_selected_application_event()
    {
        using var world = new TestWorld();
        var hub = NewHub();
        hub.SetData("CurrentDay", 5);
        Assert.Empty(StoredMap(world));

        // Gaining focus and resuming are the opposite halves of the two events and must write
        // nothing; only the loss of focus below does.
        world.Loop.SendApplicationFocus(true);
        world.Loop.SendApplicationPause(false);
        Assert.Empty(StoredMap(world));

        world.Loop.SendApplicationFocus(false);
        Assert.Equal("5", StoredMap(world)["CurrentDay"]);
    }

    /// <summary>
    /// Each row gives the selected flags, the event sent and whether a write is expected. Rows that
    /// pair a flag with another event prove that the flags are told apart, and the last row that no
    /// flags means no write on quit.
    /// </summary>
    public static TheoryData<HaveSaveCondition, string, bool> EventsAndFlags => new()
    {
        { HaveSaveCondition.HaveFocus, "focus lost", true },
        { HaveSaveCondition.HavePause, "focus lost", false },
        { HaveSaveCondition.HavePause, "paused", true },
        { HaveSaveCondition.HaveFocus, "paused", false },
        { HaveSaveCondition.HaveQuit, "quit", true },
        { HaveSaveCondition.HaveDisable, "disabled", true },
        { HaveSaveCondition.HaveDestroy, "destroyed", true },
        { HaveSaveCondition.HaveDestroy, "disabled", false },
        { (HaveSaveCondition)0, "quit", false },
    };

    [Theory]
    [MemberData(nameof(EventsAndFlags))]
    public void Only_the_selected_events_write_the_store(HaveSaveCondition flags, string applicationEvent, bool writes)
    {
        using var world = new TestWorld(flags == 0 ? 0 : DebugMode.All, flags);
        var hub = NewHub();
        hub.SetData("CurrentDay", 1);
        // Taken after SetData, so that only writes caused by the event count.
        var before = world.Store.WriteCount;

        switch (applicationEvent)
        {
            case "focus lost": world.Loop.SendApplicationFocus(false); break;
            case "paused": world.Loop.SendApplicationPause(true); break;
            case "quit": world.Loop.SendApplicationQuit(); break;
            case "disabled": hub.Enabled = false; break;
            case "destroyed":
                EngineObject.Destroy(hub.GameObject);
                // Destroy is followed by a frame so that the hub's teardown has run before the
                // writes are compared.
                world.Frames();
                break;
        }

        Assert.Equal(writes, world.Store.WriteCount > before);
    }

    [Fact]
    public void An_unreadable_store_is_kept_aside_and_the_game_starts_empty()
    {
        using var world = new TestWorld();
        // The file itself stays valid JSON; only the entry under the hub's key is a string where a
        // map is expected. The next test covers a file that does not parse at all.
        world.Store.Save(KeyedSavePreset.StorageKey, "not a map");

        var hub = NewHub();

        Assert.Equal(0, hub.GetData("CurrentDay", 0));
        Assert.Contains(world.Logs.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Message.Contains("GameSaveData"));
        var kept = Directory.GetFiles(world.Folder, "save.unreadable-*.json");
        Assert.Single(kept);
        Assert.Contains("not a map", File.ReadAllText(kept[0]));
    }

    [Fact]
    public void A_save_file_that_is_not_json_is_moved_aside_whole()
    {
        var folder = Directory.CreateTempSubdirectory("raftgame-save-").FullName;
        var path = Path.Combine(folder, "save.json");
        // The broken file has to exist before the store is created on it, which is why this test
        // makes its own folder and uses a bare EngineWorld.
        File.WriteAllText(path, "{ broken");
        using var world = new EngineWorld();
        var store = new SaveStore(path);
        Assert.False(store.HasKey(KeyedSavePreset.StorageKey));
        var kept = Directory.GetFiles(folder, "save.unreadable-*.json");
        Assert.Equal("{ broken", File.ReadAllText(Assert.Single(kept)));
        Assert.Contains(world.Logs.Messages, m => m.Contains("cannot be read"));
    }
}
