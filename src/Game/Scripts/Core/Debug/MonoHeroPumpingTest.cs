/*
 * Turns button presses into upgrade steps and shows the resulting values and levels. Injection
 * supplies the bank, the upgrade service that changes levels and the upgrade settings that are
 * read back for display; it has to come before Start, which wires the buttons and fills the first
 * texts. A press then goes either through the paid purchase, which also moves the price, or
 * through the shared single step. Both end by reading the texts again from the settings, so no
 * level is stored here. Update only decides whether the panel is visible.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

/// <summary>
/// The upgrade panel, toggled by key Q unless the settings window or the exit prompt is open. Its main button buys the fish level, the safe depth and the swimming speed
/// together for coins at a rising price (1, 6, 11, ...); five buttons raise one upgrade each for free.
/// </summary>
public sealed class MonoHeroPumpingTest : Component
{
    private const int PriceStep = 5;
    /// <summary>
    /// Passed whole to the upgrade service and scanned to see whether buying still makes sense.
    /// RefreshCombinedKinds names the same kinds by hand, so a change here needs one there too.
    /// </summary>
    private static readonly EPlayerUpgradeType[] CombinedKinds = [EPlayerUpgradeType.FishLevel, EPlayerUpgradeType.MaxDepth, EPlayerUpgradeType.WaterSpeed];

    /// <summary>
    /// Switched on and off by Update. Like the buttons and texts below it may be left unset, and
    /// the code then skips it.
    /// </summary>
    public GameObject? window { get; set; }
    public Button? upgradeButton { get; set; }
    public Button? healthButton { get; set; }
    public Text? _maxHealthValue { get; set; }
    public Text? _healthLevel { get; set; }
    public Button? raftSpeedButton { get; set; }
    public Text? _raftSpeedValue { get; set; }
    public Text? _raftSpeedLevel { get; set; }
    public Button? waterSpeedButton { get; set; }
    public Text? _waterSpeedValue { get; set; }
    public Text? _waterSpeedLevel { get; set; }
    public Button? capacityButton { get; set; }
    public Text? _capacityValue { get; set; }
    /// <summary>
    /// Shows the level of the capacity upgrade, not of a speed.
    /// </summary>
    public Text? _capacitySpeedLevel { get; set; }
    public Button? depthButton { get; set; }
    /// <summary>
    /// The fish level has texts but no button of its own; in this panel only the combined purchase
    /// raises it.
    /// </summary>
    public Text? _fishValue { get; set; }
    public Text? _fishLevel { get; set; }
    public Text? _depthValue { get; set; }
    public Text? _depthLevel { get; set; }
    public Text? priceText { get; set; }

    /// <summary>
    /// Kept in this component alone: a new instance starts at 1 again, whatever levels the player
    /// already has.
    /// </summary>
    private int _price = 1;
    private IResourceService? _resourceService;
    private IPlayerUpgradeSettings? _playerUpgradeSettings;
    private IPlayerUpgradeService? _playerUpgradeService;
    /// <summary>
    /// May stay null, unlike the services above: without it no modal window counts as open and the
    /// key works freely.
    /// </summary>
    private WindowManager? _windows;

    /// <summary>The price of the next combined purchase.</summary>
    public int Price => _price;

    [Inject]
    public void Construct(IResourceService resourceService, IPlayerUpgradeSettings playerUpgradeSettings, IPlayerUpgradeService upgradeService)
    {
        _resourceService = resourceService;
        _playerUpgradeSettings = playerUpgradeSettings;
        _playerUpgradeService = upgradeService;
    }

    protected override void Start()
    {
        upgradeButton?.OnClick.AddListener(PerformUpgradeButton);
        healthButton?.OnClick.AddListener(PerformHealthButton);
        waterSpeedButton?.OnClick.AddListener(PerformWaterSpeedButton);
        raftSpeedButton?.OnClick.AddListener(PerformRaftSpeedButton);
        depthButton?.OnClick.AddListener(PerformDepthButton);
        capacityButton?.OnClick.AddListener(PerformCapacityButton);
        RefreshCombinedKinds();
        // Only spent upgrades lock the button here. A lack of coins does not, since the press
        // checks the bank itself.
        if (upgradeButton is not null && CombinedPurchaseIsSpent()) upgradeButton.Interactable = false;
        SetText(priceText, _price);
    }

    /// <summary>The level's windows, whose modal ones the panel gives way to.</summary>
    [Inject]
    public void ConstructWindows(WindowManager windows) => _windows = windows;

    /// <summary>
    /// The modal check comes first and returns, so a press of the key during a modal window is
    /// dropped and not remembered for later.
    /// </summary>
    protected override void Update()
    {
        // One panel at a time: while the settings window or the exit prompt is open the panel is closed and stays so.
        if (ModalWindowIsOpen())
        {
            if (window is not null && window.ActiveSelf) window.SetActive(false);
            return;
        }
        var devices = InputDevices.Current;
        if (window is not null && devices.IsKeyboardPresent && devices.Keyboard.WasPressedThisFrame(Key.Q))
            window.SetActive(!window.ActiveSelf);
    }

    private bool ModalWindowIsOpen() => _windows is not null && (IsOpen(_windows.GetWindow<WindowSettings>()) || IsOpen(_windows.GetWindow<WindowExitGame>()));

    /// <summary>
    /// A window counts as open by the scale of its content: anything but exactly zero is open, so
    /// one still growing or shrinking already blocks the panel.
    /// </summary>
    private static bool IsOpen(UIWindow? modal) =>
        EngineObject.Exists(modal) && modal!.content is { } content && content.Transform.LocalScale != System.Numerics.Vector3.Zero;

    /// <summary>The combined purchase: coins for one level each of fish, depth and swimming speed.</summary>
    public void PerformUpgradeButton()
    {
        var bank = _resourceService!;
        if (!bank.HaveCount(EResourceType.Coin, _price)) return;
        bank.TryRemove(EResourceType.Coin, _price);
        _playerUpgradeService!.Upgrade(CombinedKinds);
        // Raised only after paying, so the check below asks about the next purchase. With 6 coins
        // at price 1, 5 remain, the price becomes 6 and the button locks.
        _price += PriceStep;
        SetText(priceText, _price);
        if (upgradeButton is not null && (CombinedPurchaseIsSpent() || !bank.HaveCount(EResourceType.Coin, _price)))
            upgradeButton.Interactable = false;
        RefreshCombinedKinds();
    }

    public void PerformHealthButton() => Step(EPlayerUpgradeType.MaxHealth, healthButton, _maxHealthValue, _healthLevel);

    public void PerformRaftSpeedButton() => Step(EPlayerUpgradeType.RaftSpeed, raftSpeedButton, _raftSpeedValue, _raftSpeedLevel);

    public void PerformWaterSpeedButton() => Step(EPlayerUpgradeType.WaterSpeed, waterSpeedButton, _waterSpeedValue, _waterSpeedLevel);

    public void PerformDepthButton() => Step(EPlayerUpgradeType.MaxDepth, depthButton, _depthValue, _depthLevel);

    public void PerformCapacityButton() => Step(EPlayerUpgradeType.Capacity, capacityButton, _capacityValue, _capacitySpeedLevel);

    /// <summary>No purchase can change anything: the capacity is at its maximum, or all three kinds stand at the last row.</summary>
    private bool CombinedPurchaseIsSpent()
    {
        var upgrades = _playerUpgradeService!;
        if (upgrades.IsMaxLevel) return true;
        // One kind below its last row is enough to keep the purchase open, even when the other two
        // can go no further.
        foreach (var kind in CombinedKinds)
            if (!upgrades.IsAtLastLevel(kind)) return false;
        return true;
    }

    /// <summary>
    /// A refused upgrade locks the button given, but the texts are refreshed either way. Neither
    /// the bank nor the combined price is touched.
    /// </summary>
    private void Step(EPlayerUpgradeType kind, Button? button, Text? value, Text? level)
    {
        if (!_playerUpgradeService!.Upgrade(kind) && button is not null) button.Interactable = false;
        ShowValue(kind, value, level);
    }

    private void RefreshCombinedKinds()
    {
        ShowValue(EPlayerUpgradeType.FishLevel, _fishValue, _fishLevel);
        ShowValue(EPlayerUpgradeType.MaxDepth, _depthValue, _depthLevel);
        ShowValue(EPlayerUpgradeType.WaterSpeed, _waterSpeedValue, _waterSpeedLevel);
    }

    private void ShowValue(EPlayerUpgradeType kind, Text? value, Text? level)
    {
        var settings = _playerUpgradeSettings!;
        if (value is not null)
        {
            // The kind decides which number type is asked of the settings, so a new whole-number
            // kind has to join this pattern. The invariant culture keeps a point as the decimal
            // sign, as in 1.5, on every system.
            value.Value = kind is EPlayerUpgradeType.Capacity or EPlayerUpgradeType.FishLevel
                ? settings.GetValue<int>(kind).ToString(CultureInfo.InvariantCulture)
                : settings.GetValue<float>(kind).ToString(CultureInfo.InvariantCulture);
        }
        SetText(level, settings.GetLevel(kind));
    }

    private static void SetText(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
