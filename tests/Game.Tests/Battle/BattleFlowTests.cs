/*
 * Plays the battle mode through whole days: the fight button, the raft's cut scene, the fight, a
 * win or defeat, and the Continue button that ends the battle. Flow builds the level, player and
 * battle and records each phase change in Phases, so a test can check the order as well as the
 * present state. Time passes only through Frames, and delays are bracketed by frame counts just
 * short of and just past the limit, at 60 frames a second. The last two tests build the controller
 * by hand to hear reports made during Init.
 */
using System.Numerics;
using Engine.Logging;
using Game.Content.Templates.Crew;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem.Cameras;
using Game.Scripts.Player;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;
using Game.Tests.Support;
using Phase = Game.Scripts.BattleMode.BattleModeController.State;

namespace Game.Tests.Battle;

public sealed class BattleFlowTests
{
    private sealed class Flow : IDisposable
    {
        public Flow(int day = 1, Vector3? spawn = null)
        {
            World = new TestWorld();
            Level = new LevelWindows(day);
            Player = Level.Spawner.Spawn();
            Player.Transform.Position = new Vector3(200f, 0.25f, 0f);
            Machine = new EntityStateMachine();
            // The defeat test enters this state directly, so it has to be in the machine before
            // the player is given it.
            Machine.AddState(new PlayerDeathInGround(null, null, [], Machine, Player));
            Player.InitState(Machine);
            // Day 1 meets one crew member and day 2 meets two, so the size of the crew shows which
            // set was picked.
            Battle = Level.NewBattleMode(BattleLevel.Sets(
                BattleLevel.Set(1, BattleLevel.Skiff(), CrewKinds.BrawlerName),
                BattleLevel.Set(2, BattleLevel.Skiff(), CrewKinds.BrawlerName, CrewKinds.BrawlerName)));
            // A raft that starts at its stopping point (the left edge at -5, less the skiff's 2) arrives at once.
            Battle._offsetSpawnRaft = spawn ?? new Vector3(-7f, 0f, 0f);
            // Subscribed before the first frame, so Phases holds each change from then on.
            Battle.OnChangeState += Phases.Add;
            World.Frames(); // the day controller's first day start
        }

        public TestWorld World { get; }
        public LevelWindows Level { get; }
        public EntityPlayer Player { get; }
        public EntityStateMachine Machine { get; }
        public BattleModeController Battle { get; }
        public List<Phase> Phases { get; } = new();

        public void Fight() => Level.Game.fightButton!.OnClick.Invoke();

        public void KillCrew()
        {
            // Loops over a copy, since a death may change the list of active members. There must
            // be a current enemy, so call Fight first.
            foreach (var member in Battle.CurrentEnemy!.ActiveHumans.ToArray()) member.TakeDamage(1000f);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_fight_button_sends_the_days_raft_under_the_focus_camera_and_the_fight_starts_three_and_a_half_seconds_later()
    {
        using var f = new Flow(day: 2, spawn: new Vector3(-40f, 0f, 0f));
        f.Fight();

        var raft = f.Battle.CurrentEnemy!;
        Assert.Equal([Phase.СutScene], f.Phases);
        // Placed at the spawn point; its approach took its first step inside Init.
        Assert.InRange(raft.Transform.Position.X, -40f, -39.9f);
        Assert.Equal(2, raft.ActiveHumans.Count); // day 2's set
        Assert.IsType<FocusVirtualCamera>(f.Level.Cameras.GetActiveCamera());
        Assert.Same(raft.Transform, f.Level.Cameras.GetActiveCamera().Camera.Follow);

        // 3.5 seconds are 210 frames: after 205 the cut scene must still be running, and after 215
        // the fight must have started.
        f.World.Frames(205);
        Assert.Equal([Phase.СutScene], f.Phases);
        f.World.Frames(10);
        Assert.Equal([Phase.СutScene, Phase.Start], f.Phases);
        Assert.IsType<PlayerVirtualCamera>(f.Level.Cameras.GetActiveCamera());
    }

    [Fact]
    public void A_win_heals_the_player_shows_the_wreck_for_three_seconds_and_Continue_completes_the_day()
    {
        using var f = new Flow();
        var heals = 0;
        f.Player.OnHeal += () => heals++;
        f.Fight();
        // 240 frames go past the 210 of the cut scene, so the crew dies in a running fight.
        f.World.Frames(240);
        f.KillCrew();
        // Counts the frames waited for the result. The limit of 200 makes a result that never
        // comes fail at the next assertion and not hang the run.
        var won = 0;
        while (!f.Phases.Contains(Phase.Result) && won++ < 200) f.World.Frames();

        Assert.Equal([Phase.СutScene, Phase.Start, Phase.Result], f.Phases);
        Assert.Equal(1, heals);
        Assert.IsType<FocusVirtualCamera>(f.Level.Cameras.GetActiveCamera());
        // Three seconds are 180 frames from the result: the window is still closed at 175 and open
        // at 185.
        f.World.Frames(175);
        Assert.False(LevelWindows.IsShown(f.Level.Complete));
        f.World.Frames(10);
        Assert.True(LevelWindows.IsShown(f.Level.Complete));
        Assert.False(LevelWindows.IsShown(f.Level.Resources));
        Assert.False(LevelWindows.IsShown(f.Level.DayWindow));

        // Takes the day at the moment End is raised, since afterwards it is already 2. A value
        // still at -1 would mean that End never came.
        var dayAtEnd = -1;
        f.Battle.OnChangeState += p => { if (p == Phase.End) dayAtEnd = f.Level.Days.CurrentDay; };
        f.Level.Complete._button!.OnClick.Invoke();
        Assert.Equal(Phase.End, f.Phases[^1]);
        Assert.Equal(1, dayAtEnd); // the battle ends before the next day starts
        Assert.Equal(2, f.Level.Days.CurrentDay);
        Assert.False(LevelWindows.IsShown(f.Level.Complete));
        Assert.True(LevelWindows.IsShown(f.Level.Resources));
        Assert.True(LevelWindows.IsShown(f.Level.DayWindow));
    }

    [Fact]
    public void A_crew_killed_during_the_cut_scene_reports_its_result_before_the_fight_starts()
    {
        using var f = new Flow();
        f.Fight();
        f.KillCrew();
        f.World.Frames(215);

        // The kill comes before any frame of the cut scene has run. The result does not cancel the
        // timed start, which still follows it.
        Assert.Equal([Phase.СutScene, Phase.Result, Phase.Start], f.Phases);
    }

    [Fact]
    public void A_death_on_the_raft_opens_the_defeat_window_at_once_and_Continue_restarts_the_day()
    {
        using var f = new Flow();
        f.Fight();
        f.World.Frames(240);
        var ready = new List<bool>();
        f.Battle.OnReadyBattle += ready.Add;

        // No frame runs between the death and the next checks, so the phase and the windows must
        // change within this call.
        f.Machine.SetState<PlayerDeathInGround>();
        Assert.Equal(Phase.Result, f.Phases[^1]);
        Assert.True(LevelWindows.IsShown(f.Level.Fail));
        Assert.False(LevelWindows.IsShown(f.Level.Resources));
        // The raft is checked only after a frame, unlike the windows.
        f.World.Frames();
        Assert.True(f.Battle.CurrentEnemy!.IsDestroyed);

        // Subscribed after the death, so the single entry is the restart, and its value of 1 shows
        // that the day did not move on.
        var dayStarts = new List<int>();
        f.Level.Days.OnDayStart += dayStarts.Add;
        f.Level.Fail._button!.OnClick.Invoke();
        Assert.Equal([1], dayStarts);
        Assert.Equal(Phase.End, f.Phases[^1]);
        Assert.False(LevelWindows.IsShown(f.Level.Fail));
        Assert.Equal([true], ready); // the restarted day 1 may fight again
    }

    [Fact]
    public void Battle_mode_without_a_playable_set_logs_why_and_never_shows_the_fight_button()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(3);
        level.Spawner.Spawn();
        var ready = new List<bool>();
        var battle = new Engine.Objects.GameObject("BattleMode").AddComponent<BattleModeController>();
        battle._playerRaft = level.Raft;
        battle._enemySets = new EnemySets();
        // Subscribed before Init, so reports made during it are heard too.
        battle.OnReadyBattle += ready.Add;
        battle.Init(level.Manager, level.Cameras, null!, level.Days, level.Spawner, null!);
        level.Spawner.Announce(Scripts.Player.Spawners.EPlayerStates.PlayerInRaft);
        // Moves on to another day, so the button must stay hidden there as well as on the day the
        // level opened with.
        level.Days.CompleteDay();

        // Reports of false are allowed; only a true one would offer the fight.
        Assert.DoesNotContain(true, ready);
        Assert.Contains(world.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("has no set of enemies") && l.Message.Contains("fight button stays hidden"));
    }

    [Fact]
    public void A_player_already_on_the_raft_at_injection_gives_one_ready_report()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(2);
        level.Spawner.Spawn();
        var ready = new List<bool>();
        var battle = new Engine.Objects.GameObject("BattleMode").AddComponent<BattleModeController>();
        battle._playerRaft = level.Raft;
        // The only set is numbered 1 and the level is opened with day 2, yet the report expected
        // below is true.
        battle._enemySets = BattleLevel.Sets(BattleLevel.Set(1, BattleLevel.Skiff(), CrewKinds.BrawlerName));
        battle.OnReadyBattle += ready.Add;
        battle.Init(level.Manager, level.Cameras, null!, level.Days, level.Spawner, null!);

        // The spawn announced at once comes before the day is known, so only the day's own report is heard.
        Assert.Equal([true], ready);
        // The player was spawned before the controller existed, so Init has to pick it up from the
        // spawner.
        Assert.Same(level.Spawner.Player, battle.Navigation!.Player);
    }
}
