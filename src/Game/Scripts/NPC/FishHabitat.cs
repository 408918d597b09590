using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Game.Scripts.NPC;

/// <summary>The box of water, around its object, within which fish choose where to swim next (x across, y up).</summary>
public sealed class FishHabitat : Component
{
    /// <summary>Half-width of the box.</summary>
    public float _widthBorder { get; set; } = 9f;

    /// <summary>Half-height of the box.</summary>
    public float _heightBorder { get; set; } = 5f;

    /// <summary>Kept for the designers; the game does not read it.</summary>
    public Color _color { get; set; }

    public Vector3 _p1 { get; set; }

    public Vector3 _p2 { get; set; }

    public Vector3 _p3 { get; set; }

    public Vector3 _p4 { get; set; }

    /// <summary>A random point of the box, at the depth of <paramref name="from"/>; x is drawn before y.</summary>
    public Vector3 GetNewTargetPoint(Vector3 from)
    {
        var center = Transform.Position;
        var x = center.X + GameRandom.Range(-_widthBorder, _widthBorder);
        var y = center.Y + GameRandom.Range(-_heightBorder, _heightBorder);
        return new Vector3(x, y, from.Z);
    }

    /// <summary>The point held within the box's half-sizes about the origin (not about the habitat's place); z unchanged.</summary>
    public Vector3 ClampTargetPosition(Vector3 targetPosition) => targetPosition with
    {
        X = Math.Clamp(targetPosition.X, -_widthBorder, _widthBorder),
        Y = Math.Clamp(targetPosition.Y, -_heightBorder, _heightBorder),
    };
}
