/*
 * Checks the intro in which a tap on the sail button carries the player off on the raft, fades the
 * screen, loads the next level and completes day 0. The nested Intro fixture writes a two-level
 * configuration, builds the raft, fade image, button and cursor, and constructs the tutorial over
 * them. Tests normally spawn a player, run one frame, invoke the button's click and then read the
 * analytics calls, the save store, the active scene and the current day.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;
using Game.Scripts.Player;
using Game.Tests.Cameras;
using Game.Tests.Support;

namespace Game.Tests.Tutorial;

/// <summary>The intro: a tap on the sail button sails the raft off into the next level and completes the day.</summary>
public sealed class IntroTutorialTests
{
    private sealed class Intro : IDisposable
    {
        public Intro(bool withButton = true)
        {
            Rig = new CameraRig();
            // Both level names need a registered scene, even an empty one, so that the load at the
            // end of the fade has something to open.
            foreach (var scene in new[] { "A", "B" }) World.Registry.Register(scene, _ => { });
            // Two levels are the least that give the tap somewhere to go: the store holds "A"
            // while the intro stays and "B" once the tap has moved on. The configuration is
            // written before the scene manager that works from it is made.
            World.WriteConfig(nameof(BiomesConfig), "LevelsConfig", """
                { "Levels": [ { "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "A" } },
                              { "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "B" } } ] }
                """);
            Levels = new BiomesSceneManager(Engine.Resources.AssetDatabase.Current, World.Scenes, World.Store);
            Windows = new LevelWindows();
            Raft = new GameObject("Raft").Transform;
            Fade = new GameObject("Fade").AddComponent<Image>();
            // The fade starts fully transparent, so its alpha alone tells how far it has come.
            Fade.Color = new Color(0f, 0f, 0f, 0f);
            var button = new GameObject("Sail").AddComponent<RectTransform>();
            // Without a button the rectangle still exists and Sail stays null, which is the setup
            // for the missing-button test.
            if (withButton) Sail = button.GameObject.AddComponent<Button>();
            Cursor = new GameObject("Cursor").AddComponent<RectTransform>();
            Tutorial = World.Spawn<MonoTutorialZero>("Intro");
            Tutorial._raft = Raft;
            Tutorial._background = Fade;
            Tutorial._sailButtonRect = button;
            Tutorial._cursor = Cursor;
            Tutorial.Construct(Rig.Service, Spawner, Levels, Windows.Manager, Windows.Days);
        }

        public CameraRig Rig { get; }
        public TestWorld World => Rig.World;
        public FakePlayerSpawnService Spawner { get; } = new();
        public BiomesSceneManager Levels { get; }
        public LevelWindows Windows { get; }
        public Transform Raft { get; }
        public Image Fade { get; }
        public Button? Sail { get; }
        public RectTransform Cursor { get; }
        public MonoTutorialZero Tutorial { get; }

        public EntityPlayer SpawnPlayer()
        {
            var player = Spawner.Spawn();
            // The tap makes the player's body kinematic, so the player needs a Rigidbody before
            // the button is clicked.
            player.Rb = player.GameObject.AddComponent<Rigidbody>();
            return player;
        }

        public int Count(string call) => World.SdkCalls.Count(c => c == call);

        public void Dispose()
        {
            // A test may end while the fade is still running, so its tween is stopped by its
            // target before the world is disposed.
            Engine.Tweening.Tween.Kill(Fade);
            Rig.Dispose();
        }
    }

    [Fact]
    public void The_tap_reports_saves_the_next_level_glues_the_player_and_sails_off_into_it()
    {
        using var intro = new Intro();
        var player = intro.SpawnPlayer();
        // The sail button is looked up on the first frame, so a tap is made only after one has
        // run.
        intro.World.Frames(1);
        Assert.Equal(3, intro.Count("TutorialStepStarted"));

        intro.Sail!.OnClick.Invoke();

        Assert.Equal(1, intro.Count("TutorialStepCompleted"));
        Assert.Equal("B", intro.World.Store.Load("CurrentScene", ""));
        Assert.Same(intro.Raft, player.Transform.Parent);
        Assert.True(player.Rb.IsKinematic);
        Assert.False(intro.Sail.GameObject.ActiveSelf);
        Assert.False(intro.Cursor.GameObject.ActiveSelf);
        Assert.True(intro.Tutorial.IsSailing);

        // After 150 frames the fade is nearly but not quite full and the old scene is still
        // active: the load waits for the fade to finish.
        intro.World.Frames(150);
        Assert.InRange(intro.Fade.Color.A, 0.85f, 0.99f);
        Assert.Equal("Test", intro.World.Scenes.ActiveScene!.Name);
        // Three seconds hold 150 physics steps, and 0.998 to the power of 150 is about 0.74, so
        // the raft has covered about 26 % of 70 units, or 18, the middle of the accepted range.
        intro.World.Frames(40);
        Assert.Equal(1f, intro.Fade.Color.A, 3);
        // 0.2 % of the remaining distance per 0.02 s step: about a quarter of the 70 units in the fade's 3 s.
        Assert.InRange(intro.Raft.Position.X, 15f, 21f);
        Assert.Equal("B", intro.World.Scenes.ActiveScene!.Name);
        Assert.Equal(1, intro.Windows.Days.CurrentDay);
    }

    [Fact]
    public void The_day_completes_when_the_intro_goes_after_the_tap_and_not_without_it()
    {
        using var tapped = new Intro();
        tapped.SpawnPlayer();
        tapped.World.Frames(1);
        tapped.Sail!.OnClick.Invoke();
        EngineObject.Destroy(tapped.Tutorial.GameObject);
        // Destruction is given a frame to take effect, and the day moves from 0 to 1 when the
        // intro goes, not at the tap.
        tapped.World.Frames(1);
        Assert.Equal(1, tapped.Windows.Days.CurrentDay);

        // Both fixtures live until the method ends and are disposed in reverse order, so the
        // checks on the first are finished before the second world is opened.
        using var idle = new Intro();
        idle.SpawnPlayer();
        idle.World.Frames(1);
        EngineObject.Destroy(idle.Tutorial.GameObject);
        idle.World.Frames(1);
        Assert.Equal(0, idle.Windows.Days.CurrentDay);
        Assert.Equal(0, idle.Spawner.ListenerCount);
    }

    [Fact]
    public void A_tap_before_any_player_completes_the_step_and_hides_the_button_but_stays_in_the_scene()
    {
        using var intro = new Intro();
        intro.World.Frames(1);
        intro.Sail!.OnClick.Invoke();
        // The second click shows that the step completes once even when there is no player to sail
        // with.
        intro.Sail.OnClick.Invoke();

        Assert.True(intro.Tutorial.IsTutorialComplete);
        Assert.False(intro.Tutorial.IsSailing);
        Assert.Equal(1, intro.Count("TutorialStepCompleted"));
        Assert.False(intro.Sail.GameObject.ActiveSelf);
        Assert.Equal("A", intro.World.Store.Load("CurrentScene", ""));
        // The sail test reaches the next scene within 190 frames, so 200 are enough to show that
        // no load is on its way.
        intro.World.Frames(200);
        Assert.Equal("Test", intro.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_second_tap_does_nothing()
    {
        using var intro = new Intro();
        intro.SpawnPlayer();
        intro.World.Frames(1);
        intro.Sail!.OnClick.Invoke();
        // The click event is invoked directly, so the button being hidden after the first tap is
        // not what this test relies on.
        intro.Sail.OnClick.Invoke();
        Assert.Equal(1, intro.Count("TutorialStepCompleted"));
        Assert.Equal("B", intro.World.Store.Load("CurrentScene", ""));
        Assert.Equal(2, intro.World.Store.Load("TriesNumber", 0));
    }

    [Fact]
    public void A_sail_rectangle_without_a_button_fails_on_the_first_frame()
    {
        using var intro = new Intro(withButton: false);
        // The failure does not escape from the frame; it is found in the world's log.
        intro.World.Frames(1);
        Assert.Contains(intro.World.Logs.Messages, m => m.Contains("Sail button is Null"));
    }

    [Fact]
    public void The_invitation_pulses_the_button_and_moves_the_cursor_onto_it()
    {
        using var intro = new Intro();
        intro.World.Frames(1);
        // The animation is started by hand instead of waiting for the intro to begin it. After 70
        // frames the cursor has arrived while the button is still off its normal size, so a
        // different frame count could catch the pulse at scale 1.
        intro.Tutorial.PerformButtonAnimation();
        intro.World.Frames(70);
        Assert.Equal(new Vector2(55f, -25f), intro.Cursor.AnchoredPosition);
        Assert.NotEqual(Vector3.One, intro.Sail!.Transform.LocalScale);
    }
}
