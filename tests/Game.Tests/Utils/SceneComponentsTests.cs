/*
 * Exercises small scene components on bare game objects: rotation, camera facing, random model
 * choice and the relay of animation events. Tests of per-frame behaviour advance the LoopWorld and
 * then inspect transforms, while the others call the component directly. Random tests seed
 * GameRandom first so their picks repeat from run to run. The main camera is static state shared
 * between tests, so it is cleared on disposal.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Game.Scripts.Core.Components;
using Game.Scripts.Utils;
using Game.Tests.Support;

namespace Game.Tests.Utils;

public sealed class SceneComponentsTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose()
    {
        // Cleared before the world goes, so that a later test does not find this test's camera.
        MainCamera.Transform = null;
        _world.Dispose();
    }

    [Fact]
    public void RotateObject_turns_by_its_angle_times_the_fixed_step_every_frame_whatever_the_frame_time()
    {
        var spinner = new GameObject("Coin").AddComponent<RotateObject>();
        spinner.Angle = new Vector3(0f, 100f, 0f);

        // Two unequal frames separate the two rules: scaling by frame time would give 100 * (0.05
        // + 0.01) = 6 degrees, whereas the expected turn is two fixed steps.
        _world.Frames(1, 0.05f);
        _world.Frames(1, 0.01f);

        var expected = Rotations.Euler(0f, 2f * 100f * Time.FixedDeltaTime, 0f);
        Assert.True(Rotations.Angle(expected, spinner.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_random_RotateObject_scales_all_its_angles_by_one_factor_within_plus_minus_one()
    {
        GameRandom.Seed(21);
        // The angle and the random flag are set inside the build callback, so both are in place
        // before Instantiate returns the component.
        var template = new Template<RotateObject>("Crystal", parent =>
        {
            var go = new GameObject("Crystal", parent);
            var spinner = go.AddComponent<RotateObject>();
            spinner.Angle = new Vector3(10f, 20f, 40f);
            spinner.IsRandom = true;
            return go;
        });

        var angle = template.Instantiate().Angle;

        // Recovers the factor from X alone and then applies it to all axes: 0.5 would give (5, 10,
        // 20). Separate factors per axis would fail the last check.
        var factor = angle.X / 10f;
        Assert.InRange(factor, -1f, 1f);
        Assert.Equal(new Vector3(10f, 20f, 40f) * factor, angle);
    }

    [Fact]
    public void FollowCamera_faces_the_way_the_main_camera_looks()
    {
        var camera = new GameObject("Camera").Transform;
        camera.Position = new Vector3(0f, 5f, -10f);
        camera.Rotation = Rotations.Euler(20f, 30f, 0f);
        MainCamera.Transform = camera;
        var badge = new GameObject("Badge").AddComponent<FollowCamera>();

        _world.Frames(1);

        Assert.True(Vector3.Distance(camera.Forward, badge.Transform.Forward) < 1e-4f);
        // Forward alone would leave roll around the view axis unchecked.
        Assert.True(Vector3.Distance(camera.Up, badge.Transform.Up) < 1e-4f);
    }

    [Fact]
    public void RandomModelActivator_shows_exactly_the_model_it_picks()
    {
        GameRandom.Seed(8);
        var models = Enumerable.Range(0, 3).Select(i => new GameObject($"Model{i}")).ToArray();
        var activator = new GameObject("Fish").AddComponent<RandomModelActivator>();
        activator.Models = models;
        var picked = new HashSet<GameObject>();

        // Sixty picks give each of the three models ample chance to appear, and every round checks
        // that the previous pick was switched off.
        for (var i = 0; i < 60; i++)
        {
            var model = activator.GetModel()!;
            picked.Add(model);
            Assert.Same(model, activator.Current);
            Assert.All(models, m => Assert.Equal(m == model, m.ActiveSelf));
        }

        Assert.Equal(3, picked.Count);
    }

    [Fact]
    public void RandomModelActivator_with_no_models_picks_nothing()
    {
        var activator = new GameObject("Fish").AddComponent<RandomModelActivator>();

        Assert.Null(activator.GetModel());
        activator.SetRandom();
        Assert.Null(activator.Current);
    }

    [Fact]
    public void AnimatorHelperEvent_relays_the_clip_events()
    {
        var relay = new GameObject("Model").AddComponent<AnimatorHelperEvent>();
        var heard = new List<string>();
        relay.OnAnimationPunchEvent += () => heard.Add("punch");
        relay.OnAnimationDeathEvent += () => heard.Add("death");

        relay.PunchEvent();
        relay.DeathEvent();

        Assert.Equal(new[] { "punch", "death" }, heard);
    }
}
