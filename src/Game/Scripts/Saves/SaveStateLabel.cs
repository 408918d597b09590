using Engine.Objects;
using Engine.Saving;
using Engine.UI;

namespace Game.Scripts.Saves;

/// <summary>A label that tells the truth about the save: one text while writes reach the disk, another while they fail.</summary>
public sealed class SaveStateLabel : Component
{
    public const string SavedText = "Your progress is saved.";
    public const string NotSavedText = "Progress could not be saved.";

    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_text is null) return;
        var value = SaveStore.Current.IsSaving ? SavedText : NotSavedText;
        if (!ReferenceEquals(_text.Value, value)) _text.Value = value;
    }
}
