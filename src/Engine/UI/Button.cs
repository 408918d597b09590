using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A pressable element; the <see cref="Image"/> on the same object is what the pointer hits and what tints while
/// pressed. A press that starts on the button and is released inside its rectangle, while it can be interacted
/// with, is a click.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Whether the button reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called on each click.</summary>
    public ButtonClickedEvent OnClick { get; } = new();

    /// <summary>Multiplied into the image's colour while the button is held down.</summary>
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>True from a press on the button until the pointer comes up.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The picture the pointer hits: the image on the same object.</summary>
    public Image? TargetGraphic => GameObject.GetComponent<Image>();

    /// <summary>
    /// True when the button reacts right now: it is interactable, enabled and active, and no canvas group above it
    /// turns interaction off.
    /// </summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable) return false;
        }
        return true;
    }

    protected internal override void OnDisable() => IsPressed = false;
}
