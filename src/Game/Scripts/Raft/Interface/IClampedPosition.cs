using System.Numerics;

namespace Game.Scripts.Raft.Interface;

/// <summary>Keeps a walker's horizontal direction inside the built raft.</summary>
public interface IClampedPosition
{
    /// <summary>
    /// The direction with its x clamped to [-1, 0] at or beyond the right edge minus <paramref name="offset"/>, and to
    /// [0, 1] at or before the left edge plus <paramref name="offset"/>; y and z pass through.
    /// </summary>
    Vector3 ClampPositionHorizontal(Vector3 position, Vector3 direction, float offset);
}
