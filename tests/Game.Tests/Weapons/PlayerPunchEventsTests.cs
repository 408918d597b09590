/*
 * Checks the event order in the player's Punch clip, reading it straight from the animator
 * controller without playing it.
 */
using Game.Content.Templates;
using Game.Scripts.Player.WeaponController.AnimationAttack;

namespace Game.Tests.Weapons;

public class PlayerPunchEventsTests
{
    [Fact]
    public void The_players_punch_tells_the_attack_relay_when_it_starts_lands_and_ends_in_that_order()
    {
        var clip = PlayerAnimator.Controller.FindState("Punch")!.Clip;
        // Other events in the clip are ignored, but a missing or repeated relay event changes the
        // sequence and fails the test.
        var relayed = clip.Events
            .Where(e => e.Name is AnimationAttackComponent.StartEventName or AnimationAttackComponent.AttackEventName or AnimationAttackComponent.EndEventName)
            .OrderBy(e => e.Time)
            .Select(e => e.Name);

        Assert.Equal([AnimationAttackComponent.StartEventName, AnimationAttackComponent.AttackEventName, AnimationAttackComponent.EndEventName], relayed);
    }
}
