/*
 * Checks how damage numbers are written, animated and pooled. NumberTemplate builds the number
 * prefab in code and NewSpawner wraps it in a spawner with a camera and a screen-sized panel. The
 * tests create a LoopWorld before any game object, cause hits and then advance frames to watch the
 * numbers rise, fade and become free again.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.DamageEffector;
using Game.Scripts.Health;
using Game.Tests.Support;

namespace Game.Tests.Markers;

public class DamageNumberTests
{
    /// <summary>
    /// The values set here are the ones the tests assert: font size 40 for a normal hit, 60 for a
    /// critical one, and a rise of 100 units.
    /// </summary>
    private static Template<DamageText> NumberTemplate() => new("TextDamage", parent =>
    {
        var go = new GameObject("TextDamage", parent);
        var text = go.AddComponent<DamageText>();
        text.Rect = go.AddComponent<RectTransform>();
        text._group = go.AddComponent<CanvasGroup>();
        text._text = go.AddComponent<Text>();
        text._colorDefault = Color.White;
        text._colorCrit = Color.FromHex("#FFD23FFF");
        text._sizeDefault = 40f;
        text._sizeCrit = 60f;
        text._directionMove = new Vector3(0f, 100f, 0f);
        text._durationMove = 0.5f;
        return go;
    });

    private static DamageEffectSpawner NewSpawner()
    {
        // The target stays at the origin, which this camera projects to the panel's centre, so the
        // anchored position shows just the number's own offset.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        panel.ScreenRect = new Rect(0f, 0f, Screen.Width, Screen.Height);
        return new DamageEffectSpawner(NumberTemplate(), new SerializableHealthBarSettings { Panel = panel, Parent = panel.Transform });
    }

    /// <summary>
    /// The 2.5 case separates rounding halves up from rounding to even, which would show -2.
    /// </summary>
    [Theory]
    [InlineData(12.6f, "-13")]
    [InlineData(1f, "-1")]
    [InlineData(2.5f, "-3")]
    [InlineData(7f, "-7")]
    public void A_damage_shows_as_minus_the_nearest_whole_number(float damage, string shown)
    {
        using var world = new LoopWorld();
        var text = NumberTemplate().Instantiate();
        text.SetValue(damage);
        Assert.Equal(shown, text._text!.Value);
        // A second value on the same instance must replace the text, since pooled numbers are used
        // again.
        text.SetValue(3);
        Assert.Equal("-3", text._text.Value);
    }

    [Fact]
    public void A_number_starts_70_units_above_the_hit_rises_fades_and_frees_itself()
    {
        using var world = new LoopWorld();
        var spawner = NewSpawner();
        world.Frames(1);
        var target = new GameObject("Target").Transform;

        spawner.Spawn(target, 4f, critical: false);

        var text = spawner.Texts[0];
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0f, 70f), text.Rect!.AnchoredPosition);
        Assert.Equal(40f, text._text!.FontSize);
        world.Frames(10);
        Assert.True(text._group!.Alpha < 1f);
        Assert.True(text.Rect.AnchoredPosition.Y > 70f);
        world.Frames(20);
        Assert.False(text.GameObject.ActiveSelf);
        // The end height is the start plus the whole move: 70 + 100 = 170.
        Assert.Equal(new Vector2(0f, 170f), text.Rect.AnchoredPosition);
    }

    [Fact]
    public void Eleven_numbers_at_once_grow_the_pool_and_later_hits_reuse_free_ones()
    {
        using var world = new LoopWorld();
        var spawner = NewSpawner();
        var target = new GameObject("Target").Transform;
        Assert.Equal(10, spawner.Texts.Count);

        for (var i = 0; i < 11; i++) spawner.Spawn(target, 1f, critical: false);
        Assert.Equal(11, spawner.Texts.Count);

        // The previous test shows a number done after 30 frames, so after 40 all eleven are free
        // and the critical hit takes the first one.
        world.Frames(40);
        spawner.Spawn(target, 1f, critical: true);
        Assert.Equal(11, spawner.Texts.Count);
        Assert.Equal(60f, spawner.Texts[0]._text!.FontSize);
    }
}
