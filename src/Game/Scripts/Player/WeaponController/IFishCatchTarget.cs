namespace Game.Scripts.Player.WeaponController;

/// <summary>What the weapon asks of a fish it might target: its level and whether it can still be caught.</summary>
public interface IFishCatchTarget
{
    /// <summary>The fish's level; the player takes it only at a fish level upgrade at least this high.</summary>
    int Level { get; }

    /// <summary>The fish still has catch progress left.</summary>
    bool HaveProgress();
}
