using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Scenes;

/// <summary>
/// The tutorials' pointing cursor: the point a tap lands on, the ring a tap shows there (hidden until then) and the
/// cursor with its bright tip, none of which catches presses.
/// </summary>
internal sealed record TapCursor(RectTransform TapPoint, RectTransform Ring, RectTransform Cursor)
{
    public static readonly Sprite CursorIcon = new("TapCursor", SpriteShape.Circle);
    public static readonly Sprite TapRing = new("TapRing", SpriteShape.Ring, thickness: 0.25f);

    /// <summary>Builds the three under <paramref name="parent"/>, named "{prefix}TapPoint", "{prefix}TapRing" and "{prefix}Cursor", anchored at the bottom centre.</summary>
    public static TapCursor Build(Transform parent, string prefix, Vector2 tapAt, Vector2 cursorAt)
    {
        var bottom = new Vector2(0.5f, 0f);
        var tapPoint = Rect(prefix + "TapPoint", parent, bottom, tapAt, new Vector2(10f, 10f));
        var ring = Rect(prefix + "TapRing", parent, bottom, tapAt, new Vector2(150f, 150f));
        AddImage(ring, TapRing, TextColor with { A = 0.85f });
        ring.GameObject.SetActive(false);
        var cursor = Rect(prefix + "Cursor", parent, bottom, cursorAt, new Vector2(96f, 96f));
        AddImage(cursor, CursorIcon, Color.FromHex("#10202EE0"));
        AddImage(Rect("Tip", cursor.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(64f, 64f)), CursorIcon, TextColor);
        return new TapCursor(tapPoint, ring, cursor);
    }
}
