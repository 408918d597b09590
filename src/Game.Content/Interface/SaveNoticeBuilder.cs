/*
 * Builds the save warning on a canvas of its own under the hub and hands SaveProblemNotice the
 * label and panel it works with.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Saves;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The save hub's own canvas: a warning strip near the bottom, over every scene's interface.</summary>
internal static class SaveNoticeBuilder
{
    /// <summary>
    /// Drawn over canvases with a lower sort order; one at 1000 or more could cover the warning.
    /// </summary>
    public const int SortOrder = 1000;

    public static void Build(Transform hub)
    {
        var canvasObject = new GameObject("SaveNotice", hub);
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        var notice = canvasObject.AddComponent<SaveProblemNotice>();
        var panel = Rect("Panel", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(1000f, 110f));
        AddImage(panel, Pill, Danger with { A = 0.92f });
        var label = Stretched("Label", panel.Transform);
        notice.Label = AddText(label, SaveProblemNotice.Message(""), 38f, TextColor, bold: true);
        notice.Panel = panel.GameObject;
        // Hides just the strip. The notice component sits on the canvas object, which stays
        // active, so it can still run and switch the panel on.
        panel.GameObject.SetActive(false);
    }
}
