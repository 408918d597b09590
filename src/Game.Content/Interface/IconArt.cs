using System.Numerics;
using Engine.UI;

namespace Game.Content.Interface;

/// <summary>
/// The game's icons, drawn in code from simple shapes in a unit square (y up), so they stay sharp at any size and
/// take the colour of the image that shows them.
/// </summary>
public static class IconArt
{
    /// <summary>A gear: a thick ring with eight teeth.</summary>
    public static readonly Sprite Gear = Sprite.FromParts("IconGear", GearParts());

    /// <summary>A speaker with two sound waves.</summary>
    public static readonly Sprite SoundOn = Sprite.FromParts("IconSoundOn",
        SpeakerBody(), SpeakerCone(),
        Arc(new Vector2(0.46f, 0.5f), 0.2f, 0.32f, -45f, 90f),
        Arc(new Vector2(0.46f, 0.5f), 0.34f, 0.2f, -45f, 90f));

    /// <summary>The speaker with a cross where its sound was.</summary>
    public static readonly Sprite SoundOff = Sprite.FromParts("IconSoundOff",
        SpeakerBody(), SpeakerCone(),
        Bar(new Vector2(0.74f, 0.5f), 0.34f, 45f), Bar(new Vector2(0.74f, 0.5f), 0.34f, -45f));

    /// <summary>A phone with vibration marks on both sides.</summary>
    public static readonly Sprite VibrationOn = Sprite.FromParts("IconVibrationOn",
        PhoneFrame(), PhoneButton(),
        Arc(new Vector2(0.5f, 0.5f), 0.33f, 0.2f, -28f, 56f), Arc(new Vector2(0.5f, 0.5f), 0.33f, 0.2f, 152f, 56f),
        Arc(new Vector2(0.5f, 0.5f), 0.45f, 0.15f, -24f, 48f), Arc(new Vector2(0.5f, 0.5f), 0.45f, 0.15f, 156f, 48f));

    /// <summary>The phone struck through.</summary>
    public static readonly Sprite VibrationOff = Sprite.FromParts("IconVibrationOff",
        PhoneFrame(), PhoneButton(), Bar(new Vector2(0.5f, 0.5f), 0.92f, 45f));

    /// <summary>A pistol, barrel to the right.</summary>
    public static readonly Sprite Weapon = Sprite.FromParts("IconWeapon",
        new SpritePart(SpriteShape.RoundedRect, new Vector2(0.5f, 0.64f), new Vector2(0.78f, 0.22f), Parameter: 0.3f),
        new SpritePart(SpriteShape.RoundedRect, new Vector2(0.3f, 0.4f), new Vector2(0.2f, 0.42f), Rotation: 14f, Parameter: 0.3f),
        new SpritePart(SpriteShape.Ring, new Vector2(0.46f, 0.5f), new Vector2(0.2f, 0.2f), Parameter: 0.4f, SweepStart: 0f, Sweep: 180f));

    /// <summary>A die showing five.</summary>
    public static readonly Sprite Dice = Sprite.FromParts("IconDice",
        new SpritePart(SpriteShape.RoundedRect, new Vector2(0.5f), new Vector2(0.76f), Parameter: 0.22f),
        Pip(0.5f, 0.5f), Pip(0.3f, 0.3f), Pip(0.7f, 0.7f), Pip(0.3f, 0.7f), Pip(0.7f, 0.3f));

    /// <summary>A crown of three points.</summary>
    public static readonly Sprite Boss = Sprite.FromParts("IconBoss",
        new SpritePart(SpriteShape.RoundedRect, new Vector2(0.5f, 0.3f), new Vector2(0.7f, 0.18f), Parameter: 0.2f),
        new SpritePart(SpriteShape.Triangle, new Vector2(0.22f, 0.52f), new Vector2(0.26f, 0.34f)),
        new SpritePart(SpriteShape.Triangle, new Vector2(0.5f, 0.57f), new Vector2(0.3f, 0.44f)),
        new SpritePart(SpriteShape.Triangle, new Vector2(0.78f, 0.52f), new Vector2(0.26f, 0.34f)),
        new SpritePart(SpriteShape.Circle, new Vector2(0.22f, 0.72f), new Vector2(0.1f)),
        new SpritePart(SpriteShape.Circle, new Vector2(0.5f, 0.82f), new Vector2(0.1f)),
        new SpritePart(SpriteShape.Circle, new Vector2(0.78f, 0.72f), new Vector2(0.1f)));

    private static SpritePart[] GearParts()
    {
        var parts = new List<SpritePart> { new(SpriteShape.Ring, new Vector2(0.5f), new Vector2(0.66f), Parameter: 0.5f) };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var r = angle * MathF.PI / 180f;
            var at = new Vector2(0.5f + 0.36f * MathF.Cos(r), 0.5f + 0.36f * MathF.Sin(r));
            parts.Add(new SpritePart(SpriteShape.RoundedRect, at, new Vector2(0.16f, 0.2f), Rotation: angle - 90f, Parameter: 0.2f));
        }
        return parts.ToArray();
    }

    private static SpritePart SpeakerBody() =>
        new(SpriteShape.RoundedRect, new Vector2(0.2f, 0.5f), new Vector2(0.16f, 0.28f), Parameter: 0.15f);

    /// <summary>The cone: a triangle pointing left, its wide side against the sound's side.</summary>
    private static SpritePart SpeakerCone() =>
        new(SpriteShape.Triangle, new Vector2(0.34f, 0.5f), new Vector2(0.56f, 0.3f), Rotation: 90f);

    private static SpritePart PhoneFrame() =>
        new(SpriteShape.RoundedFrame, new Vector2(0.5f), new Vector2(0.36f, 0.66f), Parameter: 0.3f);

    private static SpritePart PhoneButton() =>
        new(SpriteShape.RoundedRect, new Vector2(0.5f, 0.27f), new Vector2(0.1f, 0.05f), Parameter: 0.5f);

    private static SpritePart Arc(Vector2 centre, float radius, float band, float start, float sweep) =>
        new(SpriteShape.Ring, centre, new Vector2(radius * 2f), Parameter: band, SweepStart: start, Sweep: sweep);

    private static SpritePart Bar(Vector2 centre, float length, float rotation) =>
        new(SpriteShape.RoundedRect, centre, new Vector2(0.09f, length), Rotation: rotation, Parameter: 0.5f);

    private static SpritePart Pip(float x, float y) =>
        new(SpriteShape.Circle, new Vector2(x, y), new Vector2(0.14f), Brightness: 0.22f);
}
