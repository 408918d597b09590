using GameColor = Engine.Maths.Color;

namespace Engine.Raylib;

/// <summary>
/// Folds full-screen tints into one: laying tint A and then tint B over a pixel gives the same colour as laying their
/// fold once, so a frame pays for one full-screen pass however many tints are on. A fold whose alpha reaches 1 hides
/// the world altogether.
/// </summary>
internal static class TintFold
{
    /// <summary>Nothing laid: alpha 0.</summary>
    public static readonly GameColor None = GameColor.Clear;

    /// <summary>The one tint that lays <paramref name="under"/> and then <paramref name="over"/>.</summary>
    public static GameColor Then(GameColor under, GameColor over)
    {
        var a1 = Math.Clamp(under.A, 0f, 1f);
        var a2 = Math.Clamp(over.A, 0f, 1f);
        if (a2 <= 0f) return under with { A = a1 };
        if (a1 <= 0f) return over with { A = a2 };
        // x(1-a1)(1-a2) + c1 a1 (1-a2) + c2 a2 = x(1-a) + c a
        var a = a1 + a2 - a1 * a2;
        var w1 = a1 * (1f - a2) / a;
        var w2 = a2 / a;
        return new GameColor(
            under.R * w1 + over.R * w2,
            under.G * w1 + over.G * w2,
            under.B * w1 + over.B * w2,
            a);
    }

    /// <summary>Whether a fold hides everything under it once laid in the window's 8-bit colours.</summary>
    public static bool Hides(GameColor fold) => fold.A >= 254.5f / 255f;
}
