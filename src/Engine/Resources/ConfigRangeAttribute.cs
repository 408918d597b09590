using System.Globalization;

namespace Engine.Resources;

/// <summary>
/// The values a number of a configuration file may take; checked when the file is read, so that a value outside
/// stops start-up naming the file, the field and the range. Every real number must also be finite.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ConfigRangeAttribute : Attribute
{
    public ConfigRangeAttribute(double min, double max)
    {
        Min = min;
        Max = max;
    }

    public double Min { get; }

    public double Max { get; }

    /// <summary>The lowest value itself is refused: the value must be more than <see cref="Min"/>.</summary>
    public bool MinExclusive { get; init; }

    public bool Contains(double value) => (MinExclusive ? value > Min : value >= Min) && value <= Max;

    /// <summary>The range in words: "from 1 to 100" or "more than 0 and at most 100".</summary>
    public string Describe() => MinExclusive ? $"more than {Text(Min)} and at most {Text(Max)}" : $"from {Text(Min)} to {Text(Max)}";

    internal static string Text(double value) => value.ToString("G", CultureInfo.InvariantCulture);
}
