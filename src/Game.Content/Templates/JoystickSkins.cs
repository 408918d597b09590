using Engine.Maths;
using Engine.UI;

namespace Game.Content.Templates;

/// <summary>
/// The joystick's six sprites and the tint each is drawn with: a soft ring and a round stick, warm on the raft,
/// cool in the water; the pressed ring is brighter and more opaque than the resting one.
/// </summary>
public sealed class JoystickSkins
{
    private readonly Dictionary<Sprite, Color> _tints = new();

    private JoystickSkins() { }

    public Sprite CircleDefault { get; private init; } = null!;
    public Sprite CircleDefaultSelect { get; private init; } = null!;
    public Sprite StickDefault { get; private init; } = null!;
    public Sprite CircleWater { get; private init; } = null!;
    public Sprite CircleWaterSelect { get; private init; } = null!;
    public Sprite StickWater { get; private init; } = null!;

    public static JoystickSkins Create()
    {
        var skins = new JoystickSkins
        {
            CircleDefault = new Sprite("JoystickCircleDefault", SpriteShape.Ring, thickness: 0.16f),
            CircleDefaultSelect = new Sprite("JoystickCircleDefaultSelect", SpriteShape.Ring, thickness: 0.22f),
            StickDefault = new Sprite("JoystickStickDefault", SpriteShape.Circle),
            CircleWater = new Sprite("JoystickCircleWater", SpriteShape.Ring, thickness: 0.16f),
            CircleWaterSelect = new Sprite("JoystickCircleWaterSelect", SpriteShape.Ring, thickness: 0.22f),
            StickWater = new Sprite("JoystickStickWater", SpriteShape.Circle),
        };
        skins._tints[skins.CircleDefault] = Color.FromHex("#F3C58A8C");
        skins._tints[skins.CircleDefaultSelect] = Color.FromHex("#FFD9A6D9");
        skins._tints[skins.StickDefault] = Color.FromHex("#E8893AE6");
        skins._tints[skins.CircleWater] = Color.FromHex("#8FD3EE8C");
        skins._tints[skins.CircleWaterSelect] = Color.FromHex("#B8EBFAD9");
        skins._tints[skins.StickWater] = Color.FromHex("#2E8FC4E6");
        return skins;
    }

    /// <summary>The tint of one of these sprites; white for any other.</summary>
    public Color TintOf(Sprite? sprite) => sprite is not null && _tints.TryGetValue(sprite, out var c) ? c : Color.White;
}
