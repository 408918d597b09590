/*
 * Defines the sprite and colour of the coin, wood and crystal resources, and a template for the
 * icon with an amount beside it. The template's factory builds the rectangle, picture and text,
 * then hands ResourceObjectUI its references, sprites, tints and tween settings. The resource
 * counters take their sprites and colours from here too, so a change shows in both places.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.ResourceController.UI;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The resource pictures and the "+N" icon that rises over the player or flies to its counter.</summary>
public static class ResourceIconTemplates
{
    public static readonly Sprite CoinIcon = new("ResourceCoin", SpriteShape.Circle);
    public static readonly Sprite WoodIcon = new("ResourceWood", SpriteShape.RoundedRect, cornerRadius: 0.35f);
    public static readonly Sprite CrystalIcon = new("ResourceCrystal", SpriteShape.Triangle);

    /// <summary>
    /// The sprites are plain shapes, so the tint tells the resources apart as much as the outline
    /// does; keep sprite and colour paired.
    /// </summary>
    public static readonly Color CoinColor = Color.FromHex("#FFCC33FF");
    public static readonly Color WoodColor = Color.FromHex("#B5793DFF");
    public static readonly Color CrystalColor = Color.FromHex("#5CD6F0FF");

    /// <summary>A picture with its amount beside it.</summary>
    public static Template<ResourceObjectUI> Icon() => new("ResourceIcon", parent =>
    {
        var rect = Rect("ResourceIcon", parent!, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 80f));
        var icon = rect.GameObject.AddComponent<ResourceObjectUI>();
        icon._canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        // Lets presses through to the controls the icon passes over while it moves.
        icon._canvasGroup.BlocksRaycasts = false;
        var picture = Rect("Picture", rect.Transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        icon._imageIconResource = AddImage(picture, CoinIcon, Color.White);
        // Starts at 84: the picture's inset of 10, its width of 64 and a gap of 10. The
        // left-middle pivot keeps that edge fixed.
        var amount = Rect("Amount", rect.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(120f, 70f), new Vector2(0f, 0.5f));
        icon._textCountResource = AddText(amount, "+1", 52f, TextColor, bold: true, alignment: Alignment.MiddleLeft);
        // The field names differ from the pictures: Gold takes the coin, Resource the wood and
        // Diamond the crystal, and the tints below follow the same pairing.
        icon._spriteGold = CoinIcon;
        icon._spriteResource = WoodIcon;
        icon._spriteDiamond = CrystalIcon;
        icon._tintGold = CoinColor;
        icon._tintResource = WoodColor;
        icon._tintDiamond = CrystalColor;
        icon._durationMoveUp = 0.9f;
        icon._easeMoveUp = Ease.OutQuad;
        icon._offsetMoveUp = new Vector3(0f, 170f, 0f);
        icon._durationMoveTarget = 0.65f;
        icon._easeMoveTarget = Ease.InOutQuad;
        return rect.GameObject;
    });
}
