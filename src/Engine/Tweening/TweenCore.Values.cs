/*
 * Reads, blends and writes the value a tween animates. Begin calls CaptureStart, which fixes
 * _start and _end from the target's current value and the caller's settings; each later Apply then
 * calls ApplyValue with plain and eased progress. Values travel as Vector4, and Kind decides which
 * components count and which type Target is cast to. Paths and shakes work from _start and compute
 * their own points instead of blending toward _end. Clear calls ClearValues before the object is
 * pooled.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tweening;

internal sealed partial class TweenCore
{
    public TweenValueKind Kind;
    public Func<float>? Getter;
    public Action<float>? Setter;
    /// <summary>The end given by the caller; for From tweens, the value to come from.</summary>
    public Vector4 EndValue;
    public bool IsFrom;
    public bool HasFromValue;
    public Vector4 FromValue;
    /// <summary>
    /// Absolute positions, or offsets from the start position when Relative is set. The start
    /// itself is not in the array.
    /// </summary>
    public Vector3[]? Waypoints;
    public Vector3 ShakeStrength;
    public int ShakeVibrato;
    public float ShakeRandomness;
    public bool ShakeFadeOut;
    public uint ShakeSeed;

    private Vector4 _start;
    private Vector4 _end;

    /// <summary>Reads the current value and settles where the tween goes from and to.</summary>
    public void CaptureStart()
    {
        var current = Read();
        // Both ends were given, so the current value matters only when Relative: current 5, from
        // 2, end 3 runs 7 to 8.
        if (IsFrom && HasFromValue)
        {
            _start = Relative ? Add(current, FromValue) : FromValue;
            _end = Relative ? Add(current, EndValue) : EndValue;
        }
        else if (IsFrom)
        {
            // The current value becomes the destination: current 5 and EndValue 2 runs 2 to 5, or
            // 7 to 5 when Relative.
            _start = Relative ? Add(current, EndValue) : EndValue;
            _end = current;
        }
        else
        {
            _start = current;
            _end = Relative ? Add(current, EndValue) : EndValue;
        }
    }

    /// <summary>
    /// Quaternions combine by multiplication, since a component sum is not the combined rotation.
    /// Euler kinds hold angles and add like the rest.
    /// </summary>
    private Vector4 Add(Vector4 a, Vector4 b) => Kind switch
    {
        TweenValueKind.Rotation or TweenValueKind.LocalRotation => ToV(ToQ(a) * ToQ(b)),
        _ => a + b,
    };

    /// <summary>
    /// Kind is tested for Float before the target's type because Tween.To passes a null target.
    /// Single numbers sit in X, and the Transform fallback serves Scale and ShakeScale.
    /// </summary>
    private Vector4 Read() => Target switch
    {
        _ when Kind == TweenValueKind.Float => new Vector4(Getter!(), 0f, 0f, 0f),
        Transform t => Kind switch
        {
            TweenValueKind.Position => new Vector4(t.Position, 0f),
            TweenValueKind.LocalPosition or TweenValueKind.Path or TweenValueKind.ShakePosition => new Vector4(t.LocalPosition, 0f),
            TweenValueKind.Rotation => ToV(t.Rotation),
            TweenValueKind.LocalRotation => ToV(t.LocalRotation),
            TweenValueKind.EulerRotation => new Vector4(t.EulerAngles, 0f),
            TweenValueKind.LocalEulerRotation => new Vector4(t.LocalEulerAngles, 0f),
            _ => new Vector4(t.LocalScale, 0f),
        },
        RectTransform r => new Vector4(r.AnchoredPosition, 0f, 0f),
        CanvasGroup g => new Vector4(g.Alpha, 0f, 0f, 0f),
        Image i => Kind == TweenValueKind.ImageColor ? ToV(i.Color)
            : new Vector4(Kind == TweenValueKind.ImageFill ? i.FillAmount : i.Color.A, 0f, 0f, 0f),
        Text x => ToV(x.Color),
        _ => Vector4.Zero,
    };

    /// <summary>Writes the value at plain progress <paramref name="t"/> and eased progress <paramref name="e"/>.</summary>
    private void ApplyValue(float t, float e)
    {
        // Not clamped, so an ease that overshoots 1 carries the value past its end.
        var v = _start + (_end - _start) * e;
        switch (Kind)
        {
            case TweenValueKind.Float: Setter!(v.X); break;
            case TweenValueKind.Position: ((Transform)Target!).Position = Xyz(v); break;
            case TweenValueKind.LocalPosition: ((Transform)Target!).LocalPosition = Xyz(v); break;
            // Slerp keeps the result a unit rotation, which blending components would not, and
            // takes the shorter arc. The Euler kinds blend angles instead, so they can turn
            // further.
            case TweenValueKind.Rotation: ((Transform)Target!).Rotation = Quaternion.Slerp(ToQ(_start), ToQ(_end), e); break;
            case TweenValueKind.LocalRotation: ((Transform)Target!).LocalRotation = Quaternion.Slerp(ToQ(_start), ToQ(_end), e); break;
            case TweenValueKind.EulerRotation: ((Transform)Target!).Rotation = Rotations.Euler(Xyz(v)); break;
            case TweenValueKind.LocalEulerRotation: ((Transform)Target!).LocalRotation = Rotations.Euler(Xyz(v)); break;
            case TweenValueKind.Scale: ((Transform)Target!).LocalScale = Xyz(v); break;
            case TweenValueKind.AnchorPos: ((RectTransform)Target!).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenValueKind.CanvasAlpha: ((CanvasGroup)Target!).Alpha = v.X; break;
            case TweenValueKind.ImageColor: ((Image)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            // The colour is read again on each step, so changes made to red, green or blue
            // meanwhile survive the fade.
            case TweenValueKind.ImageAlpha: { var i = (Image)Target!; i.Color = i.Color.WithAlpha(v.X); break; }
            case TweenValueKind.ImageFill: ((Image)Target!).FillAmount = v.X; break;
            case TweenValueKind.TextColor: ((Text)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenValueKind.Path: ((Transform)Target!).LocalPosition = PathPoint(e); break;
            // Shakes follow plain progress, so the ease does not alter their timing.
            case TweenValueKind.ShakePosition: ((Transform)Target!).LocalPosition = Xyz(_start) + ShakeOffset(t); break;
            case TweenValueKind.ShakeScale: ((Transform)Target!).LocalScale = Xyz(_start) + ShakeOffset(t); break;
            case TweenValueKind.ShakeAnchorPos:
            {
                var offset = ShakeOffset(t);
                ((RectTransform)Target!).AnchoredPosition = new Vector2(_start.X + offset.X, _start.Y + offset.Y);
                break;
            }
        }
    }

    /// <summary>A Catmull-Rom curve through the start and every waypoint, each segment taking an equal share of time.</summary>
    private Vector3 PathPoint(float e)
    {
        var points = Waypoints!;
        var n = points.Length;
        if (n == 0) return Xyz(_start);
        // With the start as point 0, n waypoints give n segments. For n = 4 and e = 0.6, s is 2.4:
        // segment 2, 0.4 of the way along. The clamp holds overshooting eases at the path's ends.
        var s = MathUtil.Clamp(e, 0f, 1f) * n;
        // At e = 1 the cap selects the last segment with f = 1, landing on the last waypoint
        // instead of indexing past it.
        var k = Math.Min((int)s, n - 1);
        var f = s - k;
        var p1 = PathAt(k);
        var p2 = PathAt(k + 1);
        // The outer segments lack a neighbour on one side, so their own end point stands in for
        // it.
        var p0 = k == 0 ? p1 : PathAt(k - 1);
        var p3 = k + 2 > n ? p2 : PathAt(k + 2);
        var f2 = f * f;
        var f3 = f2 * f;
        return 0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2 + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }

    private Vector3 PathAt(int index) => index == 0 ? Xyz(_start) : Relative ? Xyz(_start) + Waypoints![index - 1] : Waypoints![index - 1];

    /// <summary>
    /// A shake through fixed points: zero at both ends, each point pointing roughly away from the last (how roughly
    /// is the randomness, in degrees of 180), shrinking toward the end when it fades out.
    /// </summary>
    private Vector3 ShakeOffset(float t)
    {
        // Vibrato 10 over 0.5 seconds gives 5 segments. At least 2 are needed, because both end
        // points are zero and only inner ones move anything.
        var segments = Math.Max(2, (int)MathF.Round(ShakeVibrato * MathF.Max(Duration, 0.1f)));
        var s = MathUtil.Clamp01(t) * segments;
        var k = Math.Min((int)s, segments - 1);
        var f = s - k;
        // Smoothstep brings the speed to zero at each point, so direction changes have no sharp
        // corner.
        f = f * f * (3f - 2f * f);
        return Vector3.Lerp(ShakePoint(k, segments), ShakePoint(k + 1, segments), f);
    }

    private Vector3 ShakePoint(int index, int segments)
    {
        if (index <= 0 || index >= segments) return Vector3.Zero;
        // Every point shares this base direction, flipped on odd indices, so successive points
        // oppose each other before randomness is mixed in.
        var baseDirection = Noise(0);
        if ((index & 1) == 1) baseDirection = -baseDirection;
        var mix = MathUtil.Clamp01(ShakeRandomness / 180f);
        var direction = Vector3.Lerp(baseDirection, Noise(index), mix);
        var length = direction.Length();
        // Opposing directions can cancel in the mix, and dividing by a length near zero would give
        // unusable values.
        direction = length > 1e-4f ? direction / length : baseDirection;
        // With 5 segments, point 1 keeps 0.8 of the strength and point 4 keeps 0.2.
        var amplitude = ShakeFadeOut ? 1f - (float)index / segments : 1f;
        return direction * ShakeStrength * amplitude;
    }

    /// <summary>
    /// The same index must give the same vector, because a point ends one segment and begins the
    /// next; a fresh draw would make the target jump.
    /// </summary>
    private Vector3 Noise(int index) => new(Hash(index, 1u), Hash(index, 2u), Hash(index, 3u));

    /// <summary>A repeatable draw in [-1, 1] from the tween's seed.</summary>
    private float Hash(int index, uint lane)
    {
        var h = ShakeSeed ^ ((uint)index * 0x9E3779B9u) ^ (lane * 0x85EBCA6Bu);
        h ^= h >> 16; h *= 0x7FEB352Du; h ^= h >> 15; h *= 0x846CA68Bu; h ^= h >> 16;
        // The top 24 bits span 0 to 16777215, which maps to -1 through 1.
        return (h >> 8) * (2f / 16777215f) - 1f;
    }

    /// <summary>
    /// Dropping the delegates, waypoints and flags stops a pooled tween from keeping objects alive
    /// or passing settings such as IsFrom to its next user.
    /// </summary>
    private void ClearValues()
    {
        Kind = TweenValueKind.None;
        Getter = null;
        Setter = null;
        EndValue = FromValue = _start = _end = Vector4.Zero;
        IsFrom = HasFromValue = false;
        Waypoints = null;
        ShakeStrength = Vector3.Zero;
        ShakeVibrato = 0;
        ShakeRandomness = 0f;
        ShakeFadeOut = false;
        ShakeSeed = 0;
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
    internal static Vector4 ToV(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    internal static Vector4 ToV(Color c) => new(c.R, c.G, c.B, c.A);
    private static Quaternion ToQ(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
