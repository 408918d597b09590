/*
 * Routes each resource count to its own text, and extends the base window's show and hide, which
 * scale the content and toggle the background, to the whole object.
 */
using Engine.UI;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.Utils;

/// <summary>The resource counters: coins, wood and crystals. Its object is switched off while hidden.</summary>
public sealed class WindowResources : UIWindow
{
    public Image? coinIcon { get; set; }
    public Text? coinCount { get; set; }
    public Image? woodIcon { get; set; }
    public Text? woodCount { get; set; }
    public Image? crystalIcon { get; set; }
    public Text? crystalCount { get; set; }

    public override void Show()
    {
        base.Show();
        GameObject.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        // The window manager hides each window it registers, so this object starts switched off
        // and Show must reactivate it.
        GameObject.SetActive(false);
    }

    /// <summary>Writes a counter as a plain whole number.</summary>
    public void SetResource(EResourceType type, int value)
    {
        // A type without a counter throws, while a listed type whose text is unset is skipped
        // below.
        var text = type switch
        {
            EResourceType.Coin => coinCount,
            EResourceType.Wood => woodCount,
            EResourceType.Crystals => crystalCount,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        // Values 0 to 999 reuse prebuilt strings; 1000 or -1 is formatted anew on each call.
        if (text is not null) text.Value = NumberText.Of(value);
    }
}
