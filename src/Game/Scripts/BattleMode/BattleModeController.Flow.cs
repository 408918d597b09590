using System.Numerics;
using Engine.Objects;
using Game.Scripts.UI.WindowManager.Windows;

namespace Game.Scripts.BattleMode;

public sealed partial class BattleModeController
{
    /// <summary>The fight button: the cut scene begins and the day's raft sets sail.</summary>
    public void RunCutScene()
    {
        _onChangeState.Raise(State.СutScene);
        SpawnEnemy();
    }

    /// <summary>Places the day's raft at the spawn point, starts it toward the player's raft and shows it.</summary>
    public void SpawnEnemy()
    {
        var border = _playerRaft!.GetLeftRaftPosition();
        var set = _enemySets!.ChooseSet(_currentDay);
        _currentEnemy = set.EnemyRaft!.Instantiate(_offsetSpawnRaft, Quaternion.Identity);
        _currentEnemy.Init(_npcNavigation!, _resourceSpawner, border, set.HumanQueue, set.DropItems, _damageEffectSpawner);
        _currentEnemy.OnPlayerWins += ResultBattle;
        _battleCamera!.Focus(_currentEnemy.Transform, CutSceneSeconds, StartBattle);
    }

    /// <summary>The end of the first focus: the fight is on.</summary>
    public void StartBattle() => _onChangeState.Raise(State.Start);

    /// <summary>The raft's result: a win heals the player and shows the wreck before the victory window; a loss opens the defeat window at once.</summary>
    public void ResultBattle(bool result)
    {
        var raft = _currentEnemy;
        if (raft is not null) raft.OnPlayerWins -= ResultBattle;
        _onChangeState.Raise(State.Result);
        if (result)
        {
            if (EngineObject.Exists(_player)) _player!.Heal();
            if (raft is not null) _battleCamera!.Focus(raft.Transform, WinFocusSeconds, ShowVictory);
            else ShowVictory();
            return;
        }
        _windowManager!.OpenWindow<WindowBattleFail>();
        HideCounters();
    }

    /// <summary>Continue on either result window: the counters and the day strip come back and the battle ends.</summary>
    public void EndBattle()
    {
        _windowManager?.OpenWindow<WindowResources>();
        _windowManager?.OpenWindow<WindowDayProgress>();
        _onChangeState.Raise(State.End);
    }

    private void ShowVictory()
    {
        _windowManager!.OpenWindow<WindowBattleComplete>();
        HideCounters();
    }

    private void HideCounters()
    {
        _windowManager!.CloseWindow<WindowResources>();
        _windowManager.CloseWindow<WindowDayProgress>();
    }
}
