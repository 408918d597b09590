using System.Numerics;

namespace Game.Scripts.Extension;

/// <summary>Angles, line intersections and a damped spring step on 2-D and 3-D vectors.</summary>
public static class ExtensionVector
{
    private const float RadToDeg = 57.29578f;

    /// <summary>The angle of (x, y) in degrees.</summary>
    public static float Angle(this Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * RadToDeg;

    /// <summary>The angle of (x, z) in degrees, in the ground plane.</summary>
    public static float Angle(this Vector3 direction) => MathF.Atan2(direction.Z, direction.X) * RadToDeg;

    /// <summary>The angle of <paramref name="start"/> minus <paramref name="target"/>.</summary>
    public static float Direction(this Vector2 start, Vector2 target) => (start - target).Angle();

    /// <summary>Where the line C-D meets the line A-B; parallel lines give non-finite coordinates.</summary>
    public static Vector2 Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float t;
        if (b.Y - a.Y == 0f)
        {
            t = (c.Y - a.Y) / (c.Y - d.Y);
        }
        else
        {
            var q = (b.X - a.X) / (a.Y - b.Y);
            t = ((c.X - a.X) + (c.Y - a.Y) * q) / ((c.X - d.X) + q * (c.Y - d.Y));
        }
        return c + (d - c) * t;
    }

    /// <summary>The same as the 2-D form in the x-z plane; the result lies at y = 0.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var p = Cross(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z), new Vector2(d.X, d.Z));
        return new Vector3(p.X, 0f, p.Y);
    }

    /// <summary>True when p3 and p4 lie strictly on different sides of the line p1-p2; a point on the line is on neither.</summary>
    public static bool IsPointsOnDifferentSides(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        var d = p2 - p1;
        var n = new Vector3(-d.Z, d.Y, d.X);
        var s3 = Vector3.Dot(n, p3 - p1);
        var s4 = Vector3.Dot(n, p4 - p1);
        return s3 * s4 < 0f;
    }

    /// <summary>True when each segment's ends lie strictly on different sides of the other's line.</summary>
    public static bool AreLineSegmentsIntersectingDotProduct(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4) =>
        IsPointsOnDifferentSides(p1, p2, p3, p4) && IsPointsOnDifferentSides(p3, p4, p1, p2);

    /// <summary>
    /// One step of a damped spring toward <paramref name="equilibriumPosition"/>: the velocity changes by
    /// -dampingRatio × velocity - angularFrequency × offset (not scaled by the step), then the position moves by
    /// velocity × deltaTime.
    /// </summary>
    public static void CalcDampedSimpleHarmonicMotionFast(ref float position, ref float velocity, float equilibriumPosition,
        float deltaTime, float angularFrequency, float dampingRatio)
    {
        velocity += -dampingRatio * velocity - angularFrequency * (position - equilibriumPosition);
        position += velocity * deltaTime;
    }

    public static void CalcDampedSimpleHarmonicMotionFast(ref Vector2 position, ref Vector2 velocity, Vector2 equilibriumPosition,
        float deltaTime, float angularFrequency, float dampingRatio)
    {
        velocity += -dampingRatio * velocity - angularFrequency * (position - equilibriumPosition);
        position += velocity * deltaTime;
    }

    public static void CalcDampedSimpleHarmonicMotionFast(ref Vector3 position, ref Vector3 velocity, Vector3 equilibriumPosition,
        float deltaTime, float angularFrequency, float dampingRatio)
    {
        velocity += -dampingRatio * velocity - angularFrequency * (position - equilibriumPosition);
        position += velocity * deltaTime;
    }
}
