using Engine.UI;

namespace Game.Scripts.Extension;

/// <summary>Helpers on canvas groups.</summary>
public static class ExtensionCanvas
{
    /// <summary>Shows (alpha 1, interactable, blocking) or hides (alpha 0, neither) the group.</summary>
    public static void SetActive(this CanvasGroup canvasGroup, bool isActive)
    {
        canvasGroup.Alpha = isActive ? 1f : 0f;
        canvasGroup.Interactable = isActive;
        canvasGroup.BlocksRaycasts = isActive;
    }

    /// <summary>True when there are groups and every one is interactable.</summary>
    public static bool Interactable(this CanvasGroup[]? canvasGroups)
    {
        if (canvasGroups is null || canvasGroups.Length == 0) return false;
        foreach (var group in canvasGroups)
            if (!group.Interactable) return false;
        return true;
    }
}
