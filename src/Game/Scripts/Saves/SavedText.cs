using System.Text;

/// <summary>
/// One value of the save map as its JSON text, kept as UTF-8 bytes in a buffer of its own: a value that changes is
/// written over the same buffer, and the text as a string is made only when the save file is written.
/// </summary>
public sealed class SavedText
{
    private byte[] _bytes;
    private int _length;
    private string? _text;

    public SavedText(ReadOnlySpan<byte> utf8)
    {
        _bytes = new byte[Math.Max(16, utf8.Length)];
        Set(utf8);
    }

    /// <summary>An empty text with room for <paramref name="room"/> bytes.</summary>
    public SavedText(int room) => _bytes = new byte[Math.Max(16, room)];

    public SavedText(string text)
    {
        _bytes = Encoding.UTF8.GetBytes(text);
        _length = _bytes.Length;
        _text = text;
    }

    /// <summary>The value's JSON text as UTF-8.</summary>
    public ReadOnlySpan<byte> Utf8 => _bytes.AsSpan(0, _length);

    /// <summary>The value's JSON text, made from the bytes once after each change.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Utf8);

    /// <summary>True when <paramref name="utf8"/> is this very text.</summary>
    public bool Is(ReadOnlySpan<byte> utf8) => Utf8.SequenceEqual(utf8);

    /// <summary>Replaces the text; the buffer grows only for a longer text than it ever held.</summary>
    public void Set(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > _bytes.Length) _bytes = new byte[Math.Max(utf8.Length, _bytes.Length * 2)];
        utf8.CopyTo(_bytes);
        _length = utf8.Length;
        _text = null;
    }

    public override string ToString() => Text;
}
