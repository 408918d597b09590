using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.Content.Templates;

/// <summary>
/// The floating joystick of the game window: a rectangle covering its parent that carries <see cref="MonoJoystick"/>,
/// a ring placed under the finger and a stick inside it. Both images are hidden until a drag and never catch presses.
/// The HUD builds it under its canvas and calls <see cref="MonoJoystick.Setup"/>.
/// </summary>
public static class JoystickTemplate
{
    public const string Name = "Joystick";

    /// <summary>How far the stick travels from the ring's centre, in interface units.</summary>
    public const int Radius = 130;

    /// <summary>How fast the stick and the direction close in on the finger, per second.</summary>
    public const float SmoothingRate = 18f;

    /// <summary>The ring's diameter; the stick rides inside it, so it is a little wider than twice the radius.</summary>
    public const float RingSize = Radius * 2f + 60f;

    public const float StickSize = 120f;

    public static Template<MonoJoystick> Create() => new(Name, parent =>
    {
        var root = new GameObject(Name, parent);
        var area = root.AddComponent<RectTransform>();
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.SizeDelta = Vector2.Zero;
        var joystick = root.AddComponent<MonoJoystick>();

        var circle = AddImage("Circle", root.Transform, RingSize);
        var stick = AddImage("Stick", circle.Transform, StickSize);
        var skins = JoystickSkins.Create();
        joystick.LimitOffsetStickImage = Radius;
        joystick.SpeedStickImage = SmoothingRate;
        joystick.CircleImage = circle;
        joystick.StickImage = stick;
        joystick.CircleSpriteDefault = skins.CircleDefault;
        joystick.CircleSpriteDefaultSelect = skins.CircleDefaultSelect;
        joystick.StickSpriteDefault = skins.StickDefault;
        joystick.CircleSpriteWater = skins.CircleWater;
        joystick.CircleSpriteWaterSelect = skins.CircleWaterSelect;
        joystick.StickSpriteWater = skins.StickWater;
        circle.Sprite = skins.CircleDefault;
        stick.Sprite = skins.StickDefault;

        var tint = root.AddComponent<JoystickSkinTint>();
        tint.Bind(circle, stick, skins);
        return root;
    });

    private static Image AddImage(string name, Transform parent, float size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
