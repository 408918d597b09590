using Engine.UI;

public sealed partial class MonoJoystick
{
    /// <summary>The radius R in the ring's parent's units; the stick never goes farther from the centre. Must be positive.</summary>
    public int LimitOffsetStickImage
    {
        get => _limitOffsetStickImage;
        set => _limitOffsetStickImage = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The joystick radius must be positive.");
    }

    /// <summary>How fast, per second, the stick and the direction close in on the finger.</summary>
    public float SpeedStickImage { get => _speedStickImage; set => _speedStickImage = value; }

    /// <summary>The ring, shown during a drag; its rectangle is placed under the finger.</summary>
    public Image? CircleImage { get => _circleImage; set => _circleImage = value; }

    /// <summary>The stick, a child of the ring anchored at its centre.</summary>
    public Image? StickImage { get => _stickImage; set => _stickImage = value; }

    public Sprite? CircleSpriteDefault { get => _circleSpriteDefault; set => _circleSpriteDefault = value; }

    public Sprite? StickSpriteDefault { get => _stickSpriteDefault; set => _stickSpriteDefault = value; }

    public Sprite? CircleSpriteWater { get => _circleSpriteWater; set => _circleSpriteWater = value; }

    public Sprite? StickSpriteWater { get => _stickSpriteWater; set => _stickSpriteWater = value; }

    public Sprite? CircleSpriteDefaultSelect { get => _circleSpriteDefaultSelect; set => _circleSpriteDefaultSelect = value; }

    public Sprite? CircleSpriteWaterSelect { get => _circleSpriteWaterSelect; set => _circleSpriteWaterSelect = value; }
}
