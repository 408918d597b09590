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

    /// <summary>The colour along the line from its start (0) to its end (1), multiplied with <see cref="Color"/>; none keeps the colour.</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>The width at <paramref name="t"/> along the line, from its start (0) to its end (1).</summary>
    public float WidthAt(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);

    /// <summary>The colour at <paramref name="t"/> along the line, from its start (0) to its end (1).</summary>
    public Color ColorAt(float t) => ColorGradient is null ? Color : Color * ColorGradient.Evaluate(t);

    /// <summary>Point <paramref name="index"/> in the world, whichever space the points are in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var point = GetPosition(index);
        return UseWorldSpace ? point : Transform.TransformPoint(point);
    }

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

    protected internal override void OnEnable() => EffectRegistry.Add(this);

    protected internal override void OnDisable() => EffectRegistry.Remove(this);
}
