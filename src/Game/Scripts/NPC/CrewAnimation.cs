using Engine.Animation;
using Engine.Maths;

namespace Game.Scripts.NPC;

/// <summary>What every crew member's animator shares: the idle state it fades into.</summary>
public static class CrewAnimation
{
    /// <summary>The state a member fades into when it goes idle.</summary>
    public const string IdleState = "IdleBlend";

    private static readonly int IdleStateHash = Animator.StringToHash(IdleState);

    /// <summary>Fades into the idle state over a random share (0 to 0.2) of what plays now.</summary>
    public static void CrossFadeIdle(Animator? animator)
    {
        if (animator is null) return;
        var share = GameRandom.Range(0f, 0.2f);
        var length = animator.GetCurrentStateInfo().Length;
        animator.CrossFade(IdleStateHash, share * (length > 0f ? length : 1f));
    }
}
