using System.Numerics;

namespace Game.Scripts.ResourceController;

/// <summary>Timing and placement of the resource feedback; designer data on the level installer, bound as a copy.</summary>
public sealed record ResourceServiceSettings
{
    /// <summary>Added to the player's screen point where a resource icon starts, in interface units.</summary>
    public Vector3 OffsetTargetPosition { get; set; }

    /// <summary>Seconds between two carried units moved into the bank on the raft.</summary>
    public float DurationSpawnIcon { get; set; }
}
