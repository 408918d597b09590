using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Game.Scripts.Core.Components;

/// <summary>
/// Spins its object about its own axes by the same turn every frame: <see cref="Angle"/> degrees per second of
/// fixed step. A random spinner scales its angles once, on creation, by one factor in [-1, 1].
/// </summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees per second about x, y and z; set on the template.</summary>
    public Vector3 Angle { get; set; }

    /// <summary>Scale the angles by one random factor on creation; set on the template.</summary>
    public bool IsRandom { get; internal set; }

    protected override void Awake()
    {
        if (IsRandom) Angle *= GameRandom.Range(-1f, 1f);
    }

    protected override void Update() => Transform.Rotate(Angle * Time.FixedDeltaTime);
}
