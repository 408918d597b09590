using System.Globalization;

namespace Game.Scripts.Utils;

/// <summary>
/// Whole numbers as the interface shows them, made once: health numbers and "-N" damage numbers change many times a
/// second in a battle, a tile's "Nx" cost falls ten times a second while it is paid for, and every pickup taken shows
/// a "+N"; a fresh string for each would feed the garbage collector every frame.
/// </summary>
public static class NumberText
{
    private const int Cached = 1000;

    private static readonly string[] Plain = Build("{0}");
    private static readonly string[] Minus = Build("-{0}");
    private static readonly string[] Times = Build("{0}x");
    private static readonly string[] Plus = Build("+{0}");

    /// <summary>The number in plain decimal digits, as "{0}" writes it.</summary>
    public static string Of(int value) =>
        (uint)value < Cached ? Plain[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"-" and the number, as "-{0}" writes it.</summary>
    public static string Negative(int value) =>
        (uint)value < Cached ? Minus[value] : string.Format(CultureInfo.InvariantCulture, "-{0}", value);

    /// <summary>"+" and the number, as "+{0}" writes it: what a pickup's flying icon shows.</summary>
    public static string Positive(int value) =>
        (uint)value < Cached ? Plus[value] : string.Format(CultureInfo.InvariantCulture, "+{0}", value);

    /// <summary>The number and "x", as "{0}x" writes it: what a cost badge shows.</summary>
    public static string Count(int value) =>
        (uint)value < Cached ? Times[value] : string.Format(CultureInfo.InvariantCulture, "{0}x", value);

    /// <summary>"-" and the number rounded to a whole one, halves away from zero, as "-{0:0}" writes it.</summary>
    public static string Negative(float value)
    {
        var rounded = MathF.Round(value, MidpointRounding.AwayFromZero);
        return value >= 0f && rounded < Cached ? Minus[(int)rounded] : string.Format(CultureInfo.InvariantCulture, "-{0:0}", value);
    }

    private static string[] Build(string format)
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
