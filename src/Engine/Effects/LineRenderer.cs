using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>A line through a list of points, drawn with a width that runs from its start to its end.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _positions = Array.Empty<Vector3>();

    /// <summary>Points are in world space; otherwise in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != _positions.Length) Array.Resize(ref _positions, value);
        }
    }

    /// <summary>Sets one point; the index must be below <see cref="PositionCount"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_positions.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_positions.Length} points.");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_positions.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_positions.Length} points.");
        return _positions[index];
    }

    /// <summary>Copies the first <see cref="PositionCount"/> points (or all of a shorter array) into the line.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        var count = Math.Min(positions.Length, _positions.Length);
        positions[..count].CopyTo(_positions);
    }

    /// <summary>Copies the points into <paramref name="destination"/> as far as it holds them; returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var count = Math.Min(destination.Length, _positions.Length);
        _positions.AsSpan(0, count).CopyTo(destination);
        return count;
    }
}
