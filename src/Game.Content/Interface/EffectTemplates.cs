using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.TransitionEffect;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>
/// What the screen effects that play does not use yet are made of: the canvas and the emoji pop-ups the
/// interface-effects asset names, a burst of sparkles that hides itself, and the full-screen image the darkening
/// transition fades to black. Wiring an effect in needs only these.
/// </summary>
public static class EffectTemplates
{
    public const string CanvasName = "EffectsCanvas";
    public const string SparklesName = "Sparkles";

    /// <summary>Above the level's interface and its debug layer, below the save notice.</summary>
    public const int CanvasSortOrder = 200;

    private static readonly Color Sunny = Color.FromHex("#FFC93CFF");
    private static readonly Color Gloomy = Color.FromHex("#6C8EBFFF");
    private static readonly Color Sore = Color.FromHex("#E86A5AFF");

    private static readonly Sprite Smile = Sprite.FromParts("EmojiSmile",
        Face(), Eye(0.34f), Eye(0.66f), Mouth(30f));

    private static readonly Sprite Grin = Sprite.FromParts("EmojiGrin",
        Face(), ClosedEye(0.34f), ClosedEye(0.66f),
        new SpritePart(SpriteShape.Ring, new Vector2(0.5f, 0.46f), new Vector2(0.5f), Parameter: 0.6f, Brightness: 0.25f, SweepStart: 10f, Sweep: 160f));

    private static readonly Sprite Frown = Sprite.FromParts("EmojiFrown",
        Face(), Eye(0.34f), Eye(0.66f),
        new SpritePart(SpriteShape.Ring, new Vector2(0.5f, 0.2f), new Vector2(0.44f), Parameter: 0.25f, Brightness: 0.25f, SweepStart: 220f, Sweep: 100f));

    private static readonly Sprite Dizzy = Sprite.FromParts("EmojiDizzy",
        Face(), Cross(0.34f, 45f), Cross(0.34f, -45f), Cross(0.66f, 45f), Cross(0.66f, -45f),
        new SpritePart(SpriteShape.Circle, new Vector2(0.5f, 0.3f), new Vector2(0.16f, 0.12f), Brightness: 0.25f));

    /// <summary>The names the catalogue knows.</summary>
    public static IReadOnlyList<string> Names { get; } = [CanvasName, "EmojiSmile", "EmojiGrin", "EmojiFrown", "EmojiDizzy", SparklesName];

    /// <summary>The template of that name.</summary>
    /// <exception cref="KeyNotFoundException">the game has no effects template of that name</exception>
    public static Template Find(string name) => name switch
    {
        CanvasName => Canvas(),
        "EmojiSmile" => Emoji(name, Smile, Sunny),
        "EmojiGrin" => Emoji(name, Grin, Sunny),
        "EmojiFrown" => Emoji(name, Frown, Gloomy),
        "EmojiDizzy" => Emoji(name, Dizzy, Sore),
        SparklesName => Sparkles(),
        _ => throw new KeyNotFoundException(
            $"The game has no interface-effects template \"{Engine.Logging.PrintableText.Of(name)}\" (it has {string.Join(", ", Names.Select(k => $"\"{k}\""))})."),
    };

    /// <summary>The darkening transition's settings: a clear black image over the whole of <paramref name="canvas"/>, drawn over what it holds.</summary>
    public static SerializableTransitionSettings TransitionSettings(Transform canvas)
    {
        var rect = Stretched("Darkening", canvas);
        return new SerializableTransitionSettings { DarkeningSprite = AddImage(rect, Plain, new Color(0f, 0f, 0f, 0f)) };
    }

    private static Template Canvas() => new(CanvasName, parent =>
    {
        var canvas = new GameObject(CanvasName, parent);
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        return canvas;
    });

    /// <summary>A face that pops in: from 60 % of its size to full with a slight overshoot.</summary>
    private static Template Emoji(string name, Sprite face, Color color) => new(name, parent =>
    {
        var rect = Rect(name, parent!, new Vector2(0.5f), Vector2.Zero, new Vector2(220f, 220f), new Vector2(0.5f));
        AddImage(rect, face, color);
        rect.Transform.LocalScale = new Vector3(0.6f);
        rect.Transform.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
        return rect.GameObject;
    });

    /// <summary>Eight sparks in a ring that hides itself a few seconds after it is shown.</summary>
    private static Template Sparkles() => new(SparklesName, parent =>
    {
        var rect = Rect(SparklesName, parent!, new Vector2(0.5f), Vector2.Zero, new Vector2(320f, 320f), new Vector2(0.5f));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 130f;
            AddImage(Rect("Spark", rect.Transform, new Vector2(0.5f), at, new Vector2(44f, 44f), new Vector2(0.5f)), Round, Sunny);
        }
        rect.GameObject.AddComponent<QuorinParticleUi>();
        return rect.GameObject;
    });

    private static SpritePart Face() => new(SpriteShape.Circle, new Vector2(0.5f), new Vector2(0.96f));

    private static SpritePart Eye(float x) => new(SpriteShape.Circle, new Vector2(x, 0.62f), new Vector2(0.1f, 0.14f), Brightness: 0.25f);

    private static SpritePart ClosedEye(float x) =>
        new(SpriteShape.Ring, new Vector2(x, 0.58f), new Vector2(0.18f), Parameter: 0.35f, Brightness: 0.25f, SweepStart: 200f, Sweep: 140f);

    private static SpritePart Mouth(float start) =>
        new(SpriteShape.Ring, new Vector2(0.5f, 0.5f), new Vector2(0.56f), Parameter: 0.2f, Brightness: 0.25f, SweepStart: start, Sweep: 120f);

    private static SpritePart Cross(float x, float rotation) =>
        new(SpriteShape.RoundedRect, new Vector2(x, 0.62f), new Vector2(0.05f, 0.18f), Rotation: rotation, Parameter: 0.5f, Brightness: 0.25f);
}
