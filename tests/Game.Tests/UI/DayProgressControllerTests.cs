/*
 * Checks the strip of day columns: which days it shows, how each column is coloured and iconed,
 * and when the strip hides. NewStrip saves a current day, wires a DayProgressController to a
 * DayController and a fake spawn service, and constructs it, which already draws the strip, so
 * most tests assert without running a frame. After that, completing days redraws the strip and
 * announced player states change its alpha. Frames are needed only where a test destroys the
 * strip.
 */
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Saves;
using Game.Scripts.UI.DayProgress;
using Game.Scripts.UI.DayProgress.Enums;
using Game.Tests.Support;

namespace Game.Tests.UI;

/// <summary>
/// The tests share the static colours, icons and column template below, while each test opens its
/// own world and builds its strips inside it.
/// </summary>
public class DayProgressControllerTests
{
    /// <summary>
    /// The five colours differ from one another, so a matching colour identifies the role that was
    /// applied.
    /// </summary>
    private static readonly Color NotStarted = Color.FromHex("#808080FF");
    private static readonly Color InProgress = Color.FromHex("#00FF00FF");
    private static readonly Color Complete = Color.FromHex("#0000FFFF");
    private static readonly Color Boss = Color.FromHex("#FF0000FF");
    private static readonly Color White = Color.FromHex("#FFFFFFFF");
    private static readonly Sprite WeaponIcon = new("weapon");
    private static readonly Sprite DiceIcon = new("dice");
    private static readonly Sprite BossIcon = new("boss");

    private sealed class Strip
    {
        public required DayController Days { get; init; }
        public required FakePlayerSpawnService Spawner { get; init; }
        public required DayProgressController Controller { get; init; }
        public required CanvasGroup Group { get; init; }
        public required Text Label { get; init; }

        /// <summary>
        /// Columns are counted from 1 here, as in the test data, so Column(1) is Columns[0].
        /// </summary>
        public ColumnDayInfo Column(int k) => Controller.Columns[k - 1];
    }

    /// <summary>
    /// The template only holds the recipe; objects are made when it is instantiated, so this static
    /// field can be set before a world exists.
    /// </summary>
    private static readonly Template<ColumnDayInfo> ColumnTemplate = new("Column", parent =>
    {
        var go = new GameObject("Column", parent);
        var column = go.AddComponent<ColumnDayInfo>();
        column.longColumn = new GameObject("Long", go.Transform).AddComponent<Image>();
        // The short bar and the icon both belong to this holder, so switching the holder swaps
        // them together against the long bar.
        var shortHolder = new GameObject("Short", go.Transform);
        column.shortColumnHandler = shortHolder;
        column.shortColumn = shortHolder.AddComponent<Image>();
        column.icon = new GameObject("Icon", shortHolder.Transform).AddComponent<Image>();
        column.weaponIcon = WeaponIcon;
        column.diceIcon = DiceIcon;
        column.bossIcon = BossIcon;
        column.notStartedColor = NotStarted;
        column.inProgressColor = InProgress;
        column.completeColor = Complete;
        column.bossColor = Boss;
        column.whiteIconColor = White;
        return go;
    });

    private static Strip NewStrip(int day, int startOffset = 2, int columns = 5, EDayType[]? kinds = null, bool enabled = true)
    {
        var hub = SaveHub.Open();
        // The day is saved before the DayController is made over the hub, so the controller has it
        // from the start.
        hub.SetData("CurrentDay", day);
        var days = new DayController(hub);
        var spawner = new FakePlayerSpawnService();
        var go = new GameObject("DayProgress");
        var controller = go.AddComponent<DayProgressController>();
        // Set before Construct, because a disabled strip must neither build columns nor subscribe
        // when it is constructed.
        controller.Enabled = enabled;
        controller._startOffset = startOffset;
        controller._columnCount = columns;
        controller._columnsParent = new GameObject("Columns", go.Transform).Transform;
        controller._columnDayInfo = ColumnTemplate;
        controller._levelText = go.AddComponent<Text>();
        controller._canvasGroup = go.AddComponent<CanvasGroup>();
        // The first entry is day 1. With no kinds given the list is empty and the days shown are
        // plain.
        controller._levelStructs = (kinds ?? []).Select(k => new SerializableLevelStruct { DayType = k }).ToArray();
        controller.Construct(days, spawner);
        return new Strip { Days = days, Spawner = spawner, Controller = controller, Group = controller._canvasGroup, Label = controller._levelText };
    }

    /// <summary>
    /// With a start offset of 2 the first day shown is the current day minus 1, but not below 1:
    /// day 4 gives 3, day 10 gives 9, and days 0, 1 and 2 give 1. On day 0 no column is in
    /// progress, because the columns begin at day 1.
    /// </summary>
    [Theory]
    // day, first day shown, index (1-based) of the column in progress or 0 when none
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(4, 3, 2)]
    [InlineData(10, 9, 2)]
    public void The_columns_show_the_days_around_the_current_one(int day, int firstShown, int inProgressColumn)
    {
        using var world = new TestWorld();
        var strip = NewStrip(day);

        Assert.Equal($"Day {day}", strip.Label.Value);
        Assert.Equal(5, strip.Controller.Columns.Count);
        for (var k = 1; k <= 5; k++)
        {
            // For day 4 the first column is day 3 and complete, the second is day 4 and in
            // progress, and the remaining three are not started.
            var shownDay = firstShown + k - 1;
            var expected = shownDay < day ? Complete : shownDay == day ? InProgress : NotStarted;
            Assert.Equal(expected, strip.Column(k).longColumn!.Color);
            // This ties the expected column in the test data to the day computed above, so a wrong
            // row fails here.
            Assert.Equal(k == inProgressColumn, shownDay == day);
        }
        Assert.All(strip.Controller.Columns, c => Assert.Same(strip.Controller._columnsParent, c.Transform.Parent));
    }

    [Fact]
    public void Each_day_start_redraws_the_label_and_the_colours()
    {
        using var world = new TestWorld();
        var strip = NewStrip(1);

        // Three completions lead from day 1 to day 4, and the window moves along: the columns now
        // stand for days 3 to 7.
        strip.Days.CompleteDay();
        strip.Days.CompleteDay();
        strip.Days.CompleteDay();

        Assert.Equal("Day 4", strip.Label.Value);
        Assert.Equal([Complete, InProgress, NotStarted, NotStarted, NotStarted], strip.Controller.Columns.Select(c => c.longColumn!.Color));
    }

    [Fact]
    public void Day_kinds_come_from_the_strips_own_list_and_later_days_are_plain()
    {
        using var world = new TestWorld();
        // Day 3 with an offset of 2 starts the strip at day 2, the second entry of the list.
        var strip = NewStrip(3, startOffset: 2, columns: 4, kinds: [EDayType.Default, EDayType.Weapon, EDayType.Boss]);
        // Days 2 to 5 are shown: Weapon, Boss (in progress), then two days beyond the list.
        var weapon = strip.Column(1);
        var boss = strip.Column(2);

        Assert.True(weapon.shortColumnHandler!.ActiveSelf);
        Assert.False(weapon.longColumn!.GameObject.ActiveSelf);
        Assert.Same(WeaponIcon, weapon.icon!.Sprite);
        // A finished special day has its short bar in the complete colour and its icon in white.
        Assert.Equal(Complete, weapon.shortColumn!.Color);
        Assert.Equal(White, weapon.icon.Color);
        Assert.Same(BossIcon, boss.icon!.Sprite);
        // A boss day in progress uses the boss colour for its bar where another day would use the
        // in-progress colour.
        Assert.Equal(Boss, boss.shortColumn!.Color);
        Assert.Equal(Boss, boss.icon.Color);
        foreach (var plain in new[] { strip.Column(3), strip.Column(4) })
        {
            Assert.Equal(EDayType.Default, plain.CurrentDayType);
            Assert.True(plain.longColumn!.GameObject.ActiveSelf);
            Assert.False(plain.shortColumnHandler!.ActiveSelf);
        }
    }

    [Fact]
    public void A_boss_day_not_yet_reached_keeps_its_bar_grey_and_tints_its_icon()
    {
        using var world = new TestWorld();
        // The strip starts at day 1, so column 2 is the dice day and column 3 the boss day, both
        // still ahead.
        var strip = NewStrip(1, kinds: [EDayType.Default, EDayType.Dice, EDayType.Boss]);

        Assert.Same(DiceIcon, strip.Column(2).icon!.Sprite);
        Assert.Equal(White, strip.Column(2).icon!.Color);
        // The boss colour reaches the bar only with the day itself, while the icon has it
        // beforehand.
        Assert.Equal(NotStarted, strip.Column(3).shortColumn!.Color);
        Assert.Equal(Boss, strip.Column(3).icon!.Color);
    }

    [Fact]
    public void From_day_one_the_strip_hides_in_the_water_and_shows_on_the_raft()
    {
        using var world = new TestWorld();
        var dayZero = NewStrip(0);
        // Half alpha is neither the hidden nor the shown value, so a write by the strip on day 0
        // would be noticed.
        dayZero.Group.Alpha = 0.5f;
        dayZero.Spawner.Announce(EPlayerStates.PlayerInWater);
        Assert.Equal(0.5f, dayZero.Group.Alpha);

        // The second strip has its own spawn service, so its announcements do not reach the first.
        var dayOne = NewStrip(1);
        dayOne.Spawner.Announce(EPlayerStates.PlayerInWater);
        Assert.Equal(0f, dayOne.Group.Alpha);
        // Death after a dive does not bring the strip back; it takes the return to the raft.
        dayOne.Spawner.Announce(EPlayerStates.PlayerDead);
        Assert.Equal(0f, dayOne.Group.Alpha);
        dayOne.Spawner.Announce(EPlayerStates.PlayerInRaft);
        Assert.Equal(1f, dayOne.Group.Alpha);
    }

    [Fact]
    public void A_disabled_strip_builds_nothing_and_subscribes_to_nothing()
    {
        using var world = new TestWorld();
        var strip = NewStrip(2, enabled: false);

        Assert.Empty(strip.Controller.Columns);
        Assert.Equal(0, strip.Spawner.ListenerCount);
        Assert.Equal(string.Empty, strip.Label.Value);
        // This strip has no subscriptions to give up, and destroying it takes it through its
        // clean-up all the same.
        EngineObject.Destroy(strip.Controller.GameObject);
        world.Frames();
    }

    [Fact]
    public void Destroying_the_strip_stops_it_listening()
    {
        using var world = new TestWorld();
        var strip = NewStrip(1);
        Assert.Equal(1, strip.Spawner.ListenerCount);

        EngineObject.Destroy(strip.Controller.GameObject);
        world.Frames();
        // The day still advances to 2 after the strip has gone, and the label staying at "Day 1"
        // shows that the strip left the day controller as well as the spawn service.
        strip.Days.CompleteDay();

        Assert.Equal(0, strip.Spawner.ListenerCount);
        Assert.Equal("Day 1", strip.Label.Value);
    }

    [Fact]
    public void A_strip_without_columns_still_writes_its_label()
    {
        using var world = new TestWorld();
        // Zero columns is a valid setting: nothing is instantiated, and the label does not depend
        // on there being a column.
        var strip = NewStrip(3, columns: 0);
        Assert.Empty(strip.Controller.Columns);
        Assert.Equal("Day 3", strip.Label.Value);
    }

    [Fact]
    public void Kinds_and_completion_values_outside_their_lists_fail_by_name()
    {
        using var world = new TestWorld();
        // A column is tested on its own, without a controller, and 9 is cast because it is no
        // named value of either enum. The parameter name in the error tells which argument was
        // refused.
        var column = ColumnTemplate.Instantiate();

        Assert.Equal("dayType", Assert.Throws<ArgumentOutOfRangeException>(() => column.SetColumn((EDayType)9)).ParamName);
        Assert.Equal("completeType", Assert.Throws<ArgumentOutOfRangeException>(() => column.SetColor((EDayCompleteType)9)).ParamName);
    }
}
