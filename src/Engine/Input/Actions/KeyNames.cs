/*
 * Resolves the key part of a keyboard path for InputControl.Parse, trying single characters, then
 * aliases, then Key member names; a false result leaves the binding silent.
 */
namespace Engine.Input.Actions;

/// <summary>Key names in control paths: "escape", "space", "leftArrow", "1", or a printed character as "#(W)".</summary>
internal static class KeyNames
{
    public static bool TryParse(ReadOnlySpan<char> name, out Key key)
    {
        key = Key.None;
        if (name.Length == 4 && name.StartsWith("#(") && name[3] == ')') name = name.Slice(2, 1);
        if (name.Length == 1)
        {
            var c = char.ToUpperInvariant(name[0]);
            // Relies on Key's letters being consecutive: 'w' becomes Key.A + 22.
            if (c is >= 'A' and <= 'Z') key = Key.A + (c - 'A');
            else if (c is >= '0' and <= '9') key = Key.Digit0 + (c - '0');
            return key != Key.None;
        }
        if (name.Equals("esc", StringComparison.OrdinalIgnoreCase)) { key = Key.Escape; return true; }
        if (name.Equals("return", StringComparison.OrdinalIgnoreCase)) { key = Key.Enter; return true; }
        if (name.Equals("none", StringComparison.OrdinalIgnoreCase)) return false;
        // Enum.TryParse also accepts numeric text, so IsValid rejects values outside the key
        // range.
        return Enum.TryParse(name, ignoreCase: true, out key) && KeyStates.IsValid(key);
    }
}
