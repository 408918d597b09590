using Engine.Resources;
namespace Game.Scripts.NPC.Fish;

/// <summary>The values of one fish level, kept in the general fish settings.</summary>
public sealed class FishData
{
    /// <summary>The level this record describes; shown on the bar and compared with the player's fish level.</summary>
    [ConfigRange(0, 1_000_000)]
    public int Level { get; set; }

    /// <summary>Maximum health; above 0.</summary>
    [ConfigRange(0, 1_000_000_000, MinExclusive = true)]
    public float Heals { get; set; }

    /// <summary>Swimming speed in units per second, swimming and fleeing alike.</summary>
    [ConfigRange(0, 1000, MinExclusive = true)]
    public float SpeedMove { get; set; }

    /// <summary>Turning speed in degrees per second; above 0, or a fish never faces where it swims.</summary>
    [ConfigRange(0, 100_000, MinExclusive = true)]
    public float SpeedRotate { get; set; }

    /// <summary>Kept for the designers; the game does not read it.</summary>
    [ConfigRange(0, 1000)]
    public float SpeedBoostMove { get; set; }

    /// <summary>Chase speed of a hunting fish; no fish of the game hunts.</summary>
    [ConfigRange(0, 1000)]
    public float SpeedMoveAttack { get; set; }

    /// <summary>Distance at which a waypoint counts as reached.</summary>
    [ConfigRange(0, 1000, MinExclusive = true)]
    public float DistanceUpdatePatch { get; set; }

    /// <summary>Seconds spent hovering before swimming on.</summary>
    [ConfigRange(0, 3600)]
    public float TimeStayIdle { get; set; }

    /// <summary>Reach of a hunting fish's bite; no fish of the game hunts.</summary>
    [ConfigRange(0, 1000)]
    public float DistanceAttack { get; set; }

    /// <summary>Damage of a hunting fish's bite; no fish of the game hunts.</summary>
    [ConfigRange(0, 1_000_000)]
    public float Damage { get; set; }

    /// <summary>What the player receives when the fish dies.</summary>
    public List<DropItems> DropItemsList { get; set; } = new();
}
