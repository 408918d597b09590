/*
 * Plays a fishing trip through simulated pointer input, with Until running frames until a
 * condition holds or its frame budget runs out. A listener on the player spawner fills _states,
 * and its length marks progress: three entries for the finished first spawn, five once the player
 * is in the water. The coin balance is read before the dive, so the last check measures what the
 * catch added.
 */
using System.Numerics;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Spawners;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>The swimmer dives among the day's fish, catches one and finds its coins in the bank.</summary>
public sealed class FishingEndToEndTests : HeadlessGameTest
{
    private readonly List<EPlayerStates> _states = new();

    public FishingEndToEndTests() => FrameTime = 1f / 30f;

    [Fact]
    public void A_swimmer_among_the_days_fish_catches_one_and_its_coins_reach_the_bank()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        var bank = FromLevel<IResourceService>()!;
        var spawner = FromLevel<FishSpawner>()!;
        Spawner!.AddListener((state, _) => _states.Add(state));
        Until("the first spawn", () => _states.Count >= 3, 10);
        Frames(10);
        Step("the day's fish swim", () => Assert.NotEmpty(spawner.SpawnedFish));
        var coins = bank.GetValue(EResourceType.Coin);

        Press();
        Frames(1);
        DragTo(PressX + 120f, PressY);
        Until("walk off the raft into the water", () => _states.Count >= 5, 150);
        DragTo(PressX, PressY);

        // The fish of the day's level swim about; bring them round the swimmer, just beyond where they notice it.
        var catchable = spawner.SpawnedFish.Where(f => f.Level == 0).ToArray();
        Step("fish the swimmer may catch", () => Assert.NotEmpty(catchable));
        var center = Player!.Weapon!.Collision!.Transform.Position;
        for (var i = 0; i < catchable.Length; i++)
        {
            // Spreads the fish evenly on a circle of radius 2.7: with four fish the angles are 0,
            // a quarter, a half and three quarters of a turn.
            var angle = MathF.Tau * i / catchable.Length;
            catchable[i].Transform.Position = center + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 2.7f;
        }

        Until("a fish is caught", () => spawner.FishCollected > 0, 150);
        var caught = spawner.SpawnedFish.First(f => !f.GameObject.ActiveSelf);
        var paid = caught.Data!.DropItemsList.Where(d => d.ResourceType == EResourceType.Coin).Sum(d => d.Count);
        // The wait ends on the first frame with a catch, which may hold several, so one fish's
        // coins are multiplied by the count; this relies on level 0 fish paying alike.
        Step("its coins are in the bank", () => Assert.Equal(coins + paid * spawner.FishCollected, bank.GetValue(EResourceType.Coin)));
        Step("the swimmer is free to catch again", () => Assert.False(Player!.FishingSystem!.IsPulling));
        Session.Quit();
    }
}
