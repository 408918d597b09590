/*
 * Checks when a changed value travels from the save hub to disk: at the end of a frame, at most
 * once per second, or at once on a selected application event. The tests move a hand-driven clock
 * and run frames, then reread the file and count the store's writes. The last case fills the disk
 * to follow a failed write through the pending flag, the notice and the label until a later write
 * succeeds.
 */
using Engine.Objects;
using Engine.Saving;
using Engine.Testing;
using Engine.UI;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Saves;

public class CoalescedSaveTests
{
    /// <summary>
    /// Time in seconds as the loop's clock reports it. NewHub passes a lambda that reads this
    /// field, so raising it takes effect at the clock's next reading.
    /// </summary>
    private double _now = 100.0;

    private GameSave NewHub(TestWorld world)
    {
        world.Loop.Clock.RealTimeSource = () => _now;
        return SaveHub.Open();
    }

    /// <summary>
    /// Opens a second store on the same path, so the answer comes from the file and not from what
    /// the hub holds in memory. Gives null while the key has not been written.
    /// </summary>
    private static string? StoredDay(TestWorld world) =>
        new SaveStore(world.Store.FilePath).Load(KeyedSavePreset.StorageKey, new Dictionary<string, string>()).GetValueOrDefault("CurrentDay");

    [Fact]
    public void A_change_reaches_the_disk_at_the_end_of_its_frame_and_later_ones_at_most_once_a_second()
    {
        // No application event is selected to save, so the writes counted below come from the
        // frames alone.
        using var world = new TestWorld(debug: 0, save: 0);
        var hub = NewHub(world);

        hub.SetData("CurrentDay", 1);
        Assert.Null(StoredDay(world));
        world.Frames();
        Assert.Equal("1", StoredDay(world));
        Assert.Equal(1, world.Store.WriteCount);

        // Two steps of 0.4 make 0.8 seconds since the first write, so days 2 and 3 both wait. The
        // next 0.2 completes the second and one write stores 3; day 2 never reaches the disk.
        _now += 0.4;
        hub.SetData("CurrentDay", 2);
        world.Frames();
        _now += 0.4;
        hub.SetData("CurrentDay", 3);
        world.Frames();
        Assert.Equal("1", StoredDay(world));

        _now += 0.2;
        world.Frames();
        Assert.Equal("3", StoredDay(world));
        Assert.Equal(2, world.Store.WriteCount);

        _now += 5;
        // Setting the value already held is no change: even 5 seconds later no write follows.
        hub.SetData("CurrentDay", 3);
        world.Frames(3);
        Assert.Equal(2, world.Store.WriteCount);
        Assert.False(hub.HasUnsavedChanges);
    }

    [Fact]
    public void A_change_still_waiting_for_its_second_is_written_when_the_hub_goes_at_shutdown()
    {
        using var world = new TestWorld(debug: 0, save: 0);
        var hub = NewHub(world);
        hub.SetData("CurrentDay", 1);
        world.Frames();
        // The clock stands still in this test, so the second change cannot become due by time and
        // only the hub's destruction can write it.
        hub.SetData("CurrentDay", 2);
        world.Frames();
        Assert.Equal("1", StoredDay(world));

        EngineObject.Destroy(hub.GameObject);
        world.Frames();

        Assert.Equal("2", StoredDay(world));
    }

    [Fact]
    public void A_focus_loss_writes_a_change_at_once_even_inside_the_second()
    {
        using var world = new TestWorld(save: HaveSaveCondition.HaveFocus);
        var hub = NewHub(world);
        hub.SetData("CurrentDay", 1);
        world.Frames();

        hub.SetData("CurrentDay", 2);
        world.Loop.SendApplicationFocus(false);

        Assert.Equal("2", StoredDay(world));
        // The focus loss has already written the change, so this frame must not add a third write.
        world.Frames();
        Assert.Equal(2, world.Store.WriteCount);
    }

    [Fact]
    public void A_failing_disk_keeps_the_change_pending_shows_the_notice_and_a_later_write_clears_both()
    {
        var disk = new TestDisk();
        using var world = new TestWorld(debug: 0, save: 0, saveDisk: disk);
        var hub = NewHub(world);
        var noticeObject = new GameObject("SaveNotice");
        var notice = noticeObject.AddComponent<SaveProblemNotice>();
        notice.Panel = new GameObject("Panel", noticeObject.Transform);
        notice.Label = notice.Panel.AddComponent<Text>();
        var prompt = new GameObject("Question");
        var promptText = prompt.AddComponent<Text>();
        prompt.AddComponent<SaveStateLabel>();
        disk.IsFull = true;

        hub.SetData("CurrentDay", 4);
        world.Frames(2);

        Assert.True(hub.HasUnsavedChanges);
        Assert.True(notice.Panel.ActiveSelf);
        Assert.Equal($"Progress cannot be saved to {world.Folder}", notice.Label.Value);
        Assert.Equal(SaveStateLabel.NotSavedText, promptText.Value);

        disk.IsFull = false;
        // Moves a full second on so that the write is due again. The test does not set the day
        // again: the 4 that reaches the disk is the change kept from the failure.
        _now += 1.0;
        world.Frames(2);

        Assert.Equal("4", StoredDay(world));
        Assert.False(hub.HasUnsavedChanges);
        Assert.False(notice.Panel.ActiveSelf);
        Assert.Equal(SaveStateLabel.SavedText, promptText.Value);
    }
}
