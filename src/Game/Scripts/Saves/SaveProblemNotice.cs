using Engine.Objects;
using Engine.Saving;
using Engine.UI;

namespace Game.Scripts.Saves;

/// <summary>
/// A short notice over the game while progress cannot be written to disk (a read-only or full disk), naming the
/// folder; it goes away by itself once a write succeeds again.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    private bool _shown;

    /// <summary>The notice's panel, shown only while saving fails.</summary>
    public GameObject? Panel { get; set; }

    public Text? Label { get; set; }

    /// <summary>The notice's words for a folder.</summary>
    public static string Message(string folder) => $"Progress cannot be saved to {ShortFolder(folder)}";

    protected override void Start() => Panel?.SetActive(false);

    protected override void Update()
    {
        var store = SaveStore.Current;
        var failing = !store.IsSaving;
        if (failing == _shown) return;
        _shown = failing;
        if (failing && Label is not null) Label.Value = Message(store.Folder);
        Panel?.SetActive(failing);
    }

    private static string ShortFolder(string folder)
    {
        const int keep = 48;
        var printable = Engine.Logging.PrintableText.Of(folder, 4096);
        return printable.Length <= keep ? printable : "..." + printable[^keep..];
    }
}
