/*
 * Drives single crew members, melee and ranged, through running, attacking, taking damage, dying
 * and being reused, against a player that only stands and records hits. Each test builds its own
 * CrewFixture, spawns a member in a chosen state, then advances frames of 1/60 s with World.Frames
 * or RunUntil. Results are read from the member's state and route and from PlayerHits. Many
 * expectations are frame counts, so a change to a cooldown, swing or fall length shifts them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Templates.Crew;
using Game.Scripts.NPC;
using State = Game.Scripts.NPC.HumanBase.State;

namespace Game.Tests.Battle;

public sealed class CrewBehaviourTests
{
    [Fact]
    public void A_runner_heads_for_the_origin_until_its_first_refresh_and_then_refreshes_the_player_at_most_every_half_second()
    {
        using var f = new CrewFixture();
        f.Player.Transform.Position = new Vector3(6f, 0.25f, 0f);
        var member = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(-6f, 0.25f, 0.2f), State.Movement);
        var move = (MoveRigidbody)member.MoveBehavior!;

        // 20 frames are 0.33 s, short of the half-second refresh, so the route is still zero. 12
        // more make 32 frames, or 0.53 s, just past it.
        f.World.Frames(20);
        Assert.Equal(Vector3.Zero, move.LocalTargetRoute);
        f.World.Frames(12);
        // The run keeps the member's own lane: the route takes its z from the body.
        var lane = member.Transform.Position.Z;
        Assert.Equal(new Vector3(6f, 0.25f, lane), move.LocalTargetRoute);

        // The player moves right after a refresh. At frame 52 the next one is not yet due and the
        // old x of 6 stands; at frame 64 it has passed and x is 3.
        f.Player.Transform.Position = new Vector3(3f, 0.25f, 0f);
        f.World.Frames(20);
        Assert.Equal(new Vector3(6f, 0.25f, lane), move.LocalTargetRoute);
        f.World.Frames(12);
        Assert.Equal(new Vector3(3f, 0.25f, lane), move.LocalTargetRoute);
    }

    [Fact]
    public void A_runner_turns_to_attack_once_it_is_within_reach_and_one_in_a_lane_a_reach_away_runs_in_place()
    {
        using var f = new CrewFixture();
        var near = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(-3f, 0.25f, 0f), State.Movement);
        var apart = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(3f, 0.25f, 3f), State.Movement);

        f.RunUntil(() => near.CurrentState == State.Attack);
        Assert.True(Vector3.Distance(near.Transform.Position, f.Player.Position) < near._reachedDistance);

        // Five seconds let the runner cover its 3 units to the player's x. It then matches him in
        // x and y, and only the gap in z keeps it out of reach and in Movement.
        f.World.Frames(300);
        Assert.Equal(State.Movement, apart.CurrentState);
        var end = apart.Transform.Position;
        Assert.Equal(new Vector2(0f, 0.25f), new Vector2(end.X, end.Y));
        Assert.True(end.Z >= apart._reachedDistance, $"the runner drifted into the player's lane at z {end.Z}");
    }

    [Fact]
    public void A_brawler_deals_its_damage_only_on_the_punch_of_its_swing_and_runs_again_when_the_player_stepped_away()
    {
        using var f = new CrewFixture();
        var member = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(-0.6f, 0.25f, 0f), State.Movement);
        f.RunUntil(() => member.CurrentState == State.Attack);
        Assert.Empty(f.PlayerHits);

        f.RunUntil(() => f.PlayerHits.Count == 1);
        // Five frames short of a full swing after the first punch there must still be one hit; the
        // second has to land within the next 20 frames. So the hits are one swing apart.
        f.World.Frames((int)(CrewAnimator.SwingSeconds * 60f) - 5);
        Assert.Single(f.PlayerHits);
        f.RunUntil(() => f.PlayerHits.Count == 2, limit: 20);
        Assert.Equal([8f, 8f], f.PlayerHits);

        // The count stays at 2 after the player leaves, so a swing under way must not hurt him
        // from afar.
        f.Player.Transform.Position = new Vector3(5f, 0.25f, 0f);
        f.RunUntil(() => member.CurrentState == State.Movement, limit: 60);
        Assert.Equal(2, f.PlayerHits.Count);
    }

    [Fact]
    public void A_rifleman_keeps_his_shot_timer_across_states_so_he_may_fire_sooner_when_he_comes_back_into_reach()
    {
        using var f = new CrewFixture();
        var rifle = f.Spawn<RangeHuman>(CrewKinds.RiflemanName, new Vector3(-5f, 0.25f, 0f), State.Attack);

        f.RunUntil(() => f.PlayerHits.Count == 1);
        // The hit is instant; the streak from the muzzle only shows it.
        Assert.True(rifle._tracer!.IsShowing);
        Assert.Equal(f.Player.Position, rifle._tracer.Line!.GetPosition(1));
        // RunUntil returns the frames it ran, so this is the gap between two shots: 1.2 s × 60 =
        // 72, or 73 when the timer has to pass the limit by one more frame.
        var afterFirst = f.RunUntil(() => f.PlayerHits.Count == 2);
        Assert.InRange(afterFirst, 72, 73); // 1.2 s of 1/60 s frames, strictly passed

        // 50 frames put about 0.83 s on the timer before the player jumps out of reach, and the
        // change to Movement must not clear it.
        f.World.Frames(50);
        f.Player.Transform.Position = new Vector3(30f, 0.25f, 0f);
        f.RunUntil(() => rifle.CurrentState == State.Movement, limit: 2);
        var carried = rifle.CurrentCooldown;
        Assert.True(carried > 0.8f);

        f.Player.Transform.Position = new Vector3(0f, 0.25f, 0f);
        // Setting the state by hand skips the run back. Some 20 to 23 of the 72 frames remain, so
        // a wait under 30 proves the timer was carried; a restarted one would need the full 72.
        rifle.CurrentState = State.Attack;
        var wait = f.RunUntil(() => f.PlayerHits.Count == 3);
        Assert.True(wait < 30, $"the next shot took {wait} frames");
    }

    [Fact]
    public void A_fatal_hit_switches_the_body_off_and_the_member_is_reported_dead_only_when_its_fall_ends()
    {
        using var f = new CrewFixture();
        var member = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(-5f, 0.25f, 0f), State.Idle);
        var reported = new List<HumanBase>();
        member.OnDeathCallback += reported.Add;
        var damages = new List<float>();
        member.OnDamage += (_, d) => damages.Add(d);

        // 30 − 12.6 leaves 17.4, which the bar shows as 17. The next hit of 29.6 exceeds that, and
        // health stops at 0 instead of −12.2. Death sets in within the call, as no frame runs
        // before the checks.
        member.TakeDamage(12.6f);
        Assert.Equal("17", member._barHeals!._textValue!.Value);
        member.TakeDamage(29.6f);
        Assert.Equal(State.Death, member.CurrentState);
        Assert.Equal(0f, member.Heals);
        Assert.False(member.GetComponent<Collider>()!.Enabled);
        Assert.True(member.GetComponent<Rigidbody>()!.IsKinematic);

        // A dead member raises no OnDamage. The list also shows that the fatal hit is reported at
        // its full 29.6, not at the 17.4 that was left.
        member.TakeDamage(5f);
        Assert.Equal([12.6f, 29.6f], damages);

        // The death report must come later than 60 frames and no later than 150 after the fatal
        // hit, since it waits for the fall.
        f.World.Frames(60);
        Assert.Empty(reported);
        f.RunUntil(() => reported.Count == 1, limit: 90);
        Assert.Same(member, reported[0]);
    }

    [Fact]
    public void A_pooled_member_that_died_comes_back_whole_with_fresh_behaviours_and_one_hit_per_punch()
    {
        using var f = new CrewFixture();
        var member = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(-5f, 0.25f, 0f), State.Idle);
        var oldMove = member.MoveBehavior;
        member.TakeDamage(100f);
        f.World.Frames(90);

        member.Transform.Position = new Vector3(-0.6f, 0.25f, 0f);
        // Init on the same instance is what brings a dead member back: it restores health,
        // collider, moving body and bar, and builds a new MoveBehavior.
        member.Init(f.Navigation, null, State.Movement);
        Assert.Equal(30f, member.Heals);
        Assert.True(member.GetComponent<Collider>()!.Enabled);
        Assert.False(member.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotSame(oldMove, member.MoveBehavior);
        Assert.Equal(1f, member._barHeals!.healthBar!.Alpha);

        f.RunUntil(() => f.PlayerHits.Count >= 1);
        // Three extra frames give a doubled punch time to show: a handler left over from the first
        // life would make the list [8, 8].
        f.World.Frames(3);
        Assert.Equal([8f], f.PlayerHits);
    }

    [Fact]
    public void A_member_draws_its_size_and_run_speed_within_the_designed_ranges()
    {
        using var f = new CrewFixture();
        // Size and speed are drawn anew for each member, so twenty spawns give a value outside the
        // range more chances to appear.
        for (var i = 0; i < 20; i++)
        {
            var member = f.Spawn<MeleeHuman>(CrewKinds.BrawlerName, new Vector3(i, 0.25f, 0f), State.Idle);
            var scale = member._model!.LocalScale;
            Assert.InRange(scale.X, 0.95f, 1.05f);
            // X and Y must come from one draw, or the model would be stretched.
            Assert.Equal(scale.X, scale.Y);
            var animator = member._model.GameObject.GetComponent<Engine.Animation.Animator>()!;
            Assert.InRange(animator.GetFloat(CrewAnimator.SpeedRun), 0.9f, 1.1f);
            Assert.Contains(animator.GetFloat(CrewAnimator.IdleAnim), new[] { 0f, 1f });
            EngineObject.Destroy(member.GameObject);
        }
    }
}
