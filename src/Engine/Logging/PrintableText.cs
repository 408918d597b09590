namespace Engine.Logging;

/// <summary>Text from outside (a file, a path, a key) made safe for a one-line message.</summary>
public static class PrintableText
{
    /// <summary>Control and unpaired surrogate characters become '?'; a longer text is cut to <paramref name="maxLength"/> with "...".</summary>
    public static string Of(string text, int maxLength = 200)
    {
        var cut = text.Length > maxLength;
        var chars = (cut ? text[..maxLength] : text).ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            var paired = char.IsHighSurrogate(c) ? i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])
                : char.IsLowSurrogate(c) ? i > 0 && char.IsHighSurrogate(chars[i - 1]) : true;
            if (char.IsControl(c) || !paired || c == '\uFFFD') chars[i] = '?';
        }
        return cut ? new string(chars) + "..." : new string(chars);
    }
}
