/*
 * Supplies the settings window with its icon set and with a template for one row. Row builds the
 * background, icon, name and switch, and stores the parts that change in the CellGameSettings
 * component on the row's root. Element places each child rectangle and Paint gives it an image,
 * while Switch assembles the toggle from the same two helpers.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.GameSettings;
using Game.Scripts.UI.Elements;

namespace Game.Content.Templates;

/// <summary>The settings window's four icons and its row template: an icon, a name and a sliding switch.</summary>
public static class SettingsTemplates
{
    private static readonly Color RowColor = Color.FromHex("#2C3E52FF");
    private static readonly Color IconBack = Color.FromHex("#3F5670FF");
    private static readonly Color TextColor = Color.FromHex("#F5F7FAFF");

    public static GameSettingComponents Icons() => new()
    {
        IconSound = Interface.IconArt.SoundOn,
        IconSoundDisabled = Interface.IconArt.SoundOff,
        IconHaptic = Interface.IconArt.VibrationOn,
        IconHapticDisabled = Interface.IconArt.VibrationOff,
    };

    public static Template<CellGameSettings> Row() => new("CellGameSettings", parent =>
    {
        var root = new GameObject("CellGameSettings", parent);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(740f, 150f);
        root.AddComponent<Image>().Sprite = new Sprite("SettingsRow", SpriteShape.RoundedRect, cornerRadius: 0.25f);
        root.GetComponent<Image>()!.Color = RowColor;
        // The background lets presses through; of the row's images only the switch track catches
        // them.
        root.GetComponent<Image>()!.RaycastTarget = false;
        var cell = root.AddComponent<CellGameSettings>();

        // Measured from the row's left edge, the icon disc covers 30 to 130 and the name 160 to
        // 480. The switch hangs from the right edge and covers 580 to 700 of the 740 width, so the
        // three don't overlap.
        var iconBack = Element("IconBack", rect.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(100f, 100f), new Vector2(0f, 0.5f));
        Paint(iconBack, new Sprite("SettingsIconBack", SpriteShape.Circle), IconBack);
        var icon = Element("Icon", iconBack.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(72f, 72f), new Vector2(0.5f));
        // Starts with no sprite; the cell keeps the image so that a setting's icon can be put in
        // it.
        cell._iconSettings = Paint(icon, null, TextColor);

        var name = Element("Name", rect.Transform, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(320f, 100f), new Vector2(0f, 0.5f));
        var text = name.GameObject.AddComponent<Text>();
        text.FontSize = 52f;
        text.Bold = true;
        text.Color = TextColor;
        text.Alignment = Alignment.MiddleLeft;
        cell._textNameSettings = text;

        cell.Toggle = Switch(rect.Transform);
        return root;
    });

    private static Toggle Switch(Transform row)
    {
        var track = Element("Toggle", row, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(120f, 68f), new Vector2(1f, 0.5f));
        var toggle = track.GameObject.AddComponent<Toggle>();
        // The track must catch presses because the button sits on this same object.
        toggle._backgroundImage = Paint(track, new Sprite("ToggleTrack", SpriteShape.RoundedRect, cornerRadius: 0.5f), Color.White, catchesPresses: true);
        toggle._button = track.GameObject.AddComponent<Button>();
        // The 56 wide handle starts centred in the 120 wide track, which leaves 32 free on either
        // side and 6 above and below.
        var handle = Element("Handle", track.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f), new Vector2(0.5f));
        toggle._handleImage = Paint(handle, null, Color.White);
        // Each state pairs a handle sprite with a track colour, which is why the handle image
        // above is painted without a sprite.
        toggle._enabledColors = new Toggle.Colors { Handle = new Sprite("ToggleHandleOn", SpriteShape.Circle), Background = Color.FromHex("#34C759FF") };
        toggle._disabledColors = new Toggle.Colors { Handle = new Sprite("ToggleHandleOff", SpriteShape.Circle), Background = Color.FromHex("#6B7785FF") };
        toggle._duration = 0.18f;
        toggle._ease = Ease.OutCubic;
        return toggle;
    }

    /// <summary>
    /// The one anchor serves as both minimum and maximum, so the element keeps its given size
    /// instead of stretching with its parent.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Set(anchor, anchor, pivot, position, size);
        return rect;
    }

    private static Image Paint(RectTransform rect, Sprite? sprite, Color color, bool catchesPresses = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPresses;
        return image;
    }
}
