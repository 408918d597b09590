/*
 * Peels the name, the parentheses and then the single parameter off an action's interaction text
 * to get a PressBehavior, throwing a FormatException that names the action at the first part that
 * does not fit.
 */
using System.Globalization;

namespace Engine.Input.Actions;

/// <summary>Reads an action's interaction text: empty, "Press" or "Press(behavior=N)".</summary>
internal static class InputInteraction
{
    public static PressBehavior ParsePress(string interactions, string actionName)
    {
        var text = interactions.AsSpan().Trim();
        if (text.IsEmpty) return PressBehavior.PressOnly;
        if (!text.StartsWith("Press", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"Action '{actionName}': unknown interaction '{interactions}'.");
        // "Press(behavior=2)" leaves "(behavior=2)" here and ends as PressAndRelease.
        var args = text[5..].Trim();
        if (args.IsEmpty) return PressBehavior.PressOnly;
        if (args[0] != '(' || args[^1] != ')')
            throw new FormatException($"Action '{actionName}': malformed interaction '{interactions}'.");
        args = args[1..^1].Trim();
        if (args.IsEmpty) return PressBehavior.PressOnly;
        var eq = args.IndexOf('=');
        // A missing '=' is tested first because slicing up to -1 would throw; the 0 to 2 range
        // keeps the cast below on a defined member.
        if (eq < 0 || !args[..eq].Trim().Equals("behavior", StringComparison.OrdinalIgnoreCase)
            || !int.TryParse(args[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            || n is < 0 or > 2)
            throw new FormatException($"Action '{actionName}': unknown interaction parameter in '{interactions}'.");
        return (PressBehavior)n;
    }
}
