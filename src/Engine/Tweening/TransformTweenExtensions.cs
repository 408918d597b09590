using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for moving, turning, scaling and shaking scene objects; each targets the transform.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        Make(TweenValueKind.Position, t, Tween.V(end), duration);

    /// <summary>Moves to a position under the parent.</summary>
    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Make(TweenValueKind.LocalPosition, t, Tween.V(end), duration);

    /// <summary>Turns to world Euler angles in degrees (angles past 360 spin that far).</summary>
    public static Tween DoRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(TweenValueKind.EulerRotation, t, Tween.V(eulerDegrees), duration);

    /// <summary>Turns to a world rotation along the shortest arc.</summary>
    public static Tween DoRotate(this Transform t, Quaternion end, float duration) =>
        Make(TweenValueKind.Rotation, t, TweenCore.ToV(end), duration);

    /// <summary>Turns to local Euler angles in degrees.</summary>
    public static Tween DoLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(TweenValueKind.LocalEulerRotation, t, Tween.V(eulerDegrees), duration);

    /// <summary>Turns to a local rotation along the shortest arc.</summary>
    public static Tween DoLocalRotate(this Transform t, Quaternion end, float duration) =>
        Make(TweenValueKind.LocalRotation, t, TweenCore.ToV(end), duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        Make(TweenValueKind.Scale, t, Tween.V(end), duration);

    /// <summary>Scales every axis to <paramref name="end"/>.</summary>
    public static Tween DoScale(this Transform t, float end, float duration) =>
        Make(TweenValueKind.Scale, t, Tween.V(new Vector3(end)), duration);

    /// <summary>Moves along a smooth curve from the local position through every waypoint (local positions).</summary>
    public static Tween DoPath(this Transform t, Vector3[] waypoints, float duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        var tween = Make(TweenValueKind.Path, t, Vector4.Zero, duration);
        Core(tween).Waypoints = waypoints;
        return tween.SetEase(Ease.Linear);
    }

    /// <summary>
    /// Shakes the local position around where it is and ends back there. <paramref name="vibrato"/> is shakes per
    /// second; <paramref name="randomness"/> (0 to 180 degrees) how far each shake strays from the opposite direction.
    /// </summary>
    public static Tween DoShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        DoShakePosition(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <inheritdoc cref="DoShakePosition(Transform, float, float, int, float, bool)"/>
    public static Tween DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenValueKind.ShakePosition, t, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale around what it is and ends back there.</summary>
    public static Tween DoShakeScale(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        DoShakeScale(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <inheritdoc cref="DoShakeScale(Transform, float, float, int, float, bool)"/>
    public static Tween DoShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(TweenValueKind.ShakeScale, t, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>The one shake set-up for every kind of shake (position, scale, an interface element's anchored position).</summary>
    internal static Tween Shake(TweenValueKind kind, object target, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween(Tween.Create(kind, target, Vector4.Zero, duration));
        var core = Core(tween);
        core.ShakeStrength = strength;
        core.ShakeVibrato = Math.Max(1, vibrato);
        core.ShakeRandomness = randomness;
        core.ShakeFadeOut = fadeOut;
        // The seed comes from the target's own run when it has one.
        var random = target is Component { GameObject: { } owner } ? owner.World.Random : GameRandom.Current;
        core.ShakeSeed = (uint)random.Range(int.MinValue, int.MaxValue);
        return tween.SetEase(Ease.Linear);
    }

    private static Tween Make(TweenValueKind kind, Transform t, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return new Tween(Tween.Create(kind, t, end, duration));
    }

    private static TweenCore Core(Tween tween) => tween.CoreForSetup!;
}
