using Engine.Injection;
using Engine.UI;
using Game.Scripts.BattleMode;
using Game.Scripts.Core.Debug;
using Game.Scripts.Joystick.Extras;
using Game.Scripts.Quest.Interfaces;

namespace Game.Scripts.UI.WindowManager.Windows;

/// <summary>
/// The HUD: the floating joystick, the settings button and the fight button, which shows while both the quest
/// gate and battle mode say a battle may start.
/// </summary>
public sealed class WindowGame : UIWindow
{
    private bool _battleControllerConfirm;
    private bool _questControllerConfirm;
    private IQuestService? _questService;
    private InputSingleton? _inputSingleton;
    private BattleModeController? _battleController;

    /// <summary>The fight button, as the scene sets it.</summary>
    public Button? fightButton { get; set; }

    public Button? FightButton => fightButton;

    public MonoJoystick? Joystick { get; set; }

    [Inject]
    public void Init(InputSingleton inputSingleton, BattleModeController battleController, IQuestService questService)
    {
        _battleController = battleController;
        _inputSingleton = inputSingleton;
        Joystick?.Setup(inputSingleton);
        _battleControllerConfirm = false;
        _questControllerConfirm = false;
        fightButton?.OnClick.AddListener(PerformClick);
        _questService = questService;
        _questService.OnStatusChanged += TakeQuestControllerConfirm;
        _battleController.OnReadyBattle += TakeBattleConfirm;
        ValidateButton();
    }

    /// <summary>The fight button shows exactly when both confirmations hold.</summary>
    public void ValidateButton() => fightButton?.GameObject.SetActive(_battleControllerConfirm && _questControllerConfirm);

    /// <summary>The fight button's own click: it hides until the next confirmation finds both true.</summary>
    public void PerformClick()
    {
        CoreDebug.LogWarning("FIGHT");
        fightButton?.GameObject.SetActive(false);
    }

    public void TakeQuestControllerConfirm(bool value)
    {
        _questControllerConfirm = value;
        ValidateButton();
    }

    public void TakeBattleConfirm(bool value)
    {
        _battleControllerConfirm = value;
        ValidateButton();
    }

    public void OpenSettings() => WindowManager?.OpenWindow<WindowSettings>();

    protected override void OnDestroy()
    {
        if (_battleController is not null) _battleController.OnReadyBattle -= TakeBattleConfirm;
        if (_questService is not null) _questService.OnStatusChanged -= TakeQuestControllerConfirm;
    }
}
