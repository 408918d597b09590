/*
 * Checks the debug upgrade panel against a fake bank and a real set of upgrade levels. Panel
 * builds the interface, injects its dependencies and runs one frame, after which tests click
 * buttons, call the panel directly or tap keys and then read levels, prices and labels. The
 * combined purchase raises the fish level, maximum depth and water speed together, and its button
 * turns off when the coins are too few or nothing can change.
 */
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.ResourceController.Enums;
using Game.Tests.HeroPumping;
using Game.Tests.Support;
using static Game.Scripts.Player.HeroPumping.Enums.EPlayerUpgradeType;

namespace Game.Tests.Debug;

/// <summary>The testers' upgrade panel: the combined purchase at its rising price, the free steps and key Q.</summary>
public sealed class UpgradePanelTests
{
    private sealed class Panel : IDisposable
    {
        /// <summary>
        /// The frame at the end is part of the setup: it runs the first day start, which sets the
        /// fish level, and brings the buttons up to date before a test reads them.
        /// </summary>
        public Panel(int coins = 0, Dictionary<EPlayerUpgradeType, int>? levels = null, int rows = 10, int day = 0)
        {
            // Row 0 holds day 0's fish level, as the game's table does: the first day start sets the fish level to 0.
            Upgrades = new UpgradeWorld(savedDay: day, savedLevels: levels, keys: Enumerable.Range(0, rows + 1).ToArray());
            Bank.Amounts[EResourceType.Coin] = coins;
            var overlay = new GameObject("Overlay").AddComponent<RectTransform>();
            Ui = DebugPanelBuilder.Build(overlay);
            Tools = Ui.GetComponent<MonoSceneTransitionTest>()!;
            Ui.Construct(Bank, Upgrades.Upgrades, Upgrades.Upgrades);
            Tools.Construct(Bank, Upgrades.Upgrades);
            Upgrades.Frames(1);
        }

        public UpgradeWorld Upgrades { get; }
        public FakeBank Bank { get; } = new();
        public MonoHeroPumpingTest Ui { get; }
        public MonoSceneTransitionTest Tools { get; }

        public void Dispose() => Upgrades.Dispose();
    }

    [Fact]
    public void Ten_coins_buy_two_combined_upgrades_at_1_and_6_after_which_the_button_is_off()
    {
        using var p = new Panel(coins: 10);

        // The first purchase costs 1, leaving 9 coins, and raises the price to 6. The fish level
        // starts at 0 and the other two at 1, hence levels 1, 2 and 2.
        p.Ui.upgradeButton!.OnClick.Invoke();
        Assert.Equal((9, 6, "6"), (p.Bank.GetValue(EResourceType.Coin), p.Ui.Price, p.Ui.priceText!.Value));
        Assert.Equal((1, 2, 2), (p.Upgrades.Upgrades.GetLevel(FishLevel), p.Upgrades.Upgrades.GetLevel(MaxDepth), p.Upgrades.Upgrades.GetLevel(WaterSpeed)));
        Assert.True(p.Ui.upgradeButton.Interactable);

        // Paying 6 leaves 3 coins, and the price rises by 5 again to 11, which they cannot cover.
        p.Ui.upgradeButton.OnClick.Invoke();
        Assert.Equal((3, 11), (p.Bank.GetValue(EResourceType.Coin), p.Ui.Price));
        Assert.False(p.Ui.upgradeButton.Interactable);
        Assert.Equal(("3", "2"), (p.Ui._depthLevel!.Value, p.Ui._fishLevel!.Value));
        Assert.Equal("3.5", p.Ui._depthValue!.Value);
    }

    [Fact]
    public void A_purchase_the_bank_cannot_pay_changes_nothing()
    {
        using var p = new Panel(coins: 0);
        // Called directly and not through the button, so the purchase itself has to refuse when
        // the coins are missing.
        p.Ui.PerformUpgradeButton();
        Assert.Equal((1, 1), (p.Ui.Price, p.Upgrades.Upgrades.GetLevel(MaxDepth)));
    }

    /// <summary>
    /// With 100 coins the price is not the obstacle. In the second case the day is 10 because the
    /// day start sets the fish level, whatever was saved.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1, 0)] // capacity at the last row
    [InlineData(3, 10, 10, 10)] // all three bought kinds at the last row (the fish level is the day's)
    public void The_combined_purchase_is_off_from_the_first_frame_when_it_can_change_nothing(int capacity, int depth, int swim, int day)
    {
        using var p = new Panel(coins: 100, levels: UpgradeWorld.Levels(capacity: capacity, maxDepth: depth, waterSpeed: swim), day: day);
        Assert.False(p.Ui.upgradeButton!.Interactable);
    }

    [Fact]
    public void Buying_near_the_end_of_the_table_never_leaves_a_value_that_cannot_be_read()
    {
        // The saved fish level 4 is replaced by day 0's level 0, so two purchases bring it to 2.
        // Depth stops at 10 after the first and water speed is there already, yet neither blocks
        // the purchase while the fish level can still rise.
        using var p = new Panel(coins: 100, levels: UpgradeWorld.Levels(maxDepth: 9, waterSpeed: 10, fishLevel: 4));
        p.Ui.PerformUpgradeButton();
        p.Ui.PerformUpgradeButton();

        Assert.Equal((10, 10, 2), (p.Upgrades.Upgrades.GetLevel(MaxDepth), p.Upgrades.Upgrades.GetLevel(WaterSpeed), p.Upgrades.Upgrades.GetLevel(FishLevel)));
        Assert.Equal("10.75", p.Ui._waterSpeedValue!.Value);
    }

    [Fact]
    public void A_free_step_at_the_last_row_turns_its_button_off_and_shows_the_unchanged_value()
    {
        using var p = new Panel(levels: UpgradeWorld.Levels(maxHealth: 9));
        p.Ui.healthButton!.OnClick.Invoke();
        Assert.Equal(("1000", "10"), (p.Ui._maxHealthValue!.Value, p.Ui._healthLevel!.Value));
        // Reaching the last row does not turn the button off; only the next click, which finds no
        // further row, does.
        Assert.True(p.Ui.healthButton.Interactable);

        p.Ui.healthButton.OnClick.Invoke();
        Assert.Equal(("1000", "10"), (p.Ui._maxHealthValue.Value, p.Ui._healthLevel.Value));
        Assert.False(p.Ui.healthButton.Interactable);
    }

    [Fact]
    public void Key_Q_hides_and_shows_the_panel_which_starts_hidden()
    {
        using var p = new Panel();
        var world = p.Upgrades;
        Assert.False(p.Ui.window!.ActiveSelf);

        world.Input.KeyTap(Key.Q);
        world.Frames(1);
        Assert.True(p.Ui.window.ActiveSelf);
        world.Input.KeyTap(Key.Q);
        world.Frames(1);
        Assert.False(p.Ui.window.ActiveSelf);
    }

    [Fact]
    public void The_bank_tools_add_remove_and_print_amounts()
    {
        using var p = new Panel(coins: 4);
        p.Tools.Add(EResourceType.Wood, 10);
        // Removing 15 from 10 is refused whole: it prints False and leaves the 10 untouched, while
        // removing 5 prints True and then 5.
        p.Tools.Remove(EResourceType.Wood, 15);
        p.Tools.Remove(EResourceType.Wood, 5);
        p.Tools.SaveResources();

        Assert.Equal(5, p.Bank.GetValue(EResourceType.Wood));
        Assert.Equal(1, p.Bank.Saves);
        var lines = p.Upgrades.Logs.Messages.ToArray();
        // Only the last five lines are compared, so whatever the setup logged earlier does not
        // matter.
        Assert.Equal(["10", "False", "10", "True", "5"], lines[^5..]);
    }
}
