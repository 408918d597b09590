using System.Globalization;

namespace Game.Scripts.Extension;

/// <summary>Short texts for counters.</summary>
public static class ExtensionString
{
    /// <summary>
    /// Below 1000 (negatives included) the plain number; above, thousands as K, millions as M and billions as B
    /// with at most one decimal (two for B), e.g. 1234 gives "1.2K", 123456 "123K", 1000000 "1M".
    /// </summary>
    public static string FormatNumber(this int n)
    {
        var c = CultureInfo.InvariantCulture;
        return n switch
        {
            >= 1000000000 => string.Format(c, "{0:#,,,.##}B", n - 5000000),
            >= 100000000 => string.Format(c, "{0:#,,.}M", n - 500000),
            >= 10000000 => string.Format(c, "{0:#,,.#}M", n - 50000),
            >= 1000000 => string.Format(c, "{0:#,,.#}M", n - 5000),
            >= 100000 => string.Format(c, "{0:#,.}K", n - 500),
            >= 10000 => string.Format(c, "{0:#,.#}K", n - 50),
            >= 1000 => string.Format(c, "{0:#,.#}K", n - 5),
            _ => n.ToString(c),
        };
    }
}
