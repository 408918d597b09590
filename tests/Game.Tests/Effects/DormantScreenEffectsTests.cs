/*
 * Tests two screen effects that the game draws over play: a fade to black that also scales the
 * active camera's follow offset, and mood pop-ups picked from configured templates. The fade tests
 * build the service over a camera rig and a transparent image, then step frames and read the
 * alpha. The pop-up tests go through CreateEffects, which writes a config into the test world and
 * returns effects whose objects carry their template's name. Time is counted in frames, 60 to the
 * second.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Scripts.TransitionEffect;
using Game.Scripts.TransitionEffect.Enums;
using Game.Tests.Cameras;
using Game.Tests.Support;

namespace Game.Tests.Effects;

/// <summary>The darkening transition and the interface-effects pop-ups, which ship ready to be wired.</summary>
public sealed class DormantScreenEffectsTests
{
    /// <summary>
    /// Both zoom rows expect the same result: the factor 2 turns the offset (0, 4, -10) into (0, 8,
    /// -20), and it is read before a frame runs, so the scaling must be immediate. The fade takes
    /// time instead: 45 frames are half of its 1.5 s, and 105 are past its end.
    /// </summary>
    [Theory]
    [InlineData(EZoomType.None)]
    [InlineData(EZoomType.ZoomIn)]
    public void Darkening_scales_the_active_follow_offset_and_fades_the_image_to_black(EZoomType zoom)
    {
        using var rig = new CameraRig();
        var active = rig.Service.GetActiveCamera();
        active.Camera.FollowOffset = new Vector3(0f, 4f, -10f);
        var image = new GameObject("Fade").AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        var service = new TransitionEffectService(rig.Service, new SerializableTransitionSettings { DarkeningSprite = image });

        service.ShowDarkening(1.5f, zoom, 2f);

        Assert.Equal(new Vector3(0f, 8f, -20f), active.Camera.FollowOffset);
        rig.World.Frames(45);
        Assert.InRange(image.Color.A, 0.2f, 0.95f);
        rig.World.Frames(60);
        Assert.Equal(1f, image.Color.A, 3);
    }

    /// <summary>
    /// Fifteen frames into a one-second fade the alpha is partial. The 60 frames after disposal
    /// would have finished the fade, so an exactly unchanged alpha shows that nothing drives it any
    /// more.
    /// </summary>
    [Fact]
    public void Disposing_the_transition_stops_the_fade_where_it_stands()
    {
        using var rig = new CameraRig();
        var image = new GameObject("Fade").AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        var service = new TransitionEffectService(rig.Service, new SerializableTransitionSettings { DarkeningSprite = image });
        service.ShowDarkening(1f, EZoomType.ZoomOut, 1f);
        rig.World.Frames(15);
        service.Dispose();
        var alpha = image.Color.A;
        rig.World.Frames(60);
        Assert.Equal(alpha, image.Color.A);
        Assert.True(alpha < 1f);
    }

    [Fact]
    public void A_second_pop_up_replaces_the_first_and_each_goes_after_three_seconds()
    {
        using var world = new TestWorld();
        var fx = CreateEffects(world, positive: 5, negative: 2);
        Assert.True(fx.IsInit);

        fx.ShowEmojis(QuorinFXUi.TypeEmojis.Positive);
        var first = fx.CurrentEmojis!;
        world.Frames(60);
        fx.ShowEmojis(QuorinFXUi.TypeEmojis.Positive);

        // The old pop-up must be gone as soon as the second is shown, while the canvas's child
        // count is read one frame later. The position comes from PositionSpawn in the config.
        Assert.False(first.Exists());
        world.Frames(1);
        Assert.Equal(1, fx.Canvas!.ChildCount);
        Assert.Equal(new Vector3(10f, 20f, 0f), fx.CurrentEmojis!.Transform.LocalPosition);
        // With the frame above this makes 185 frames since the second pop-up, just past its 180.
        world.Frames(3 * 60 + 4);
        Assert.Null(fx.CurrentEmojis);
    }

    [Fact]
    public void A_negative_pop_up_always_comes_from_the_negative_templates()
    {
        using var world = new TestWorld();
        var fx = CreateEffects(world, positive: 5, negative: 2);
        fx.Init();
        // Repeated draws make a pick from the wrong list likely to show, with five positive names
        // against two negative ones.
        for (var i = 0; i < 20; i++)
        {
            fx.ShowEmojis(QuorinFXUi.TypeEmojis.Negative);
            Assert.StartsWith("Negative", fx.CurrentEmojis!.Name);
        }
    }

    [Fact]
    public void An_unknown_mood_is_refused_naming_the_parameter()
    {
        using var world = new TestWorld();
        var fx = CreateEffects(world, positive: 1, negative: 1);
        fx.Init();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => fx.ShowEmojis((QuorinFXUi.TypeEmojis)7));
        Assert.Equal("typeEmojis", error.ParamName);
    }

    [Fact]
    public void A_particle_hides_four_seconds_after_it_was_last_shown()
    {
        using var world = new TestWorld();
        var particle = world.Spawn<QuorinParticleUi>("Particle");
        world.Frames(2 * 60);
        // Switching off and on restarts the countdown. After 180 more frames the particle is 300
        // frames old, past four seconds from its spawn, yet still visible. Another 65 bring it to
        // 245 since the last showing, past the limit of 240.
        particle.GameObject.SetActive(false);
        particle.GameObject.SetActive(true);
        world.Frames(3 * 60);
        Assert.True(particle.GameObject.ActiveSelf);
        world.Frames(60 + 5);
        Assert.False(particle.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Names turns a mood and a count into quoted JSON names, so ("Negative", 2) gives "Negative0",
    /// "Negative1". The template factory passes that name on to the object it creates, which lets a
    /// test tell the mood from Name.
    /// </summary>
    private static QuorinFXUi CreateEffects(TestWorld world, int positive, int negative)
    {
        string Names(string mood, int count) => string.Join(", ", Enumerable.Range(0, count).Select(i => $"\"{mood}{i}\""));
        world.WriteConfig(nameof(QuorinFxData), QuorinFxData.AssetName, $$"""
            { "CanvasPrefab": "Canvas", "PositionSpawn": { "X": 10, "Y": 20, "Z": 0 },
              "PositiveEmojies": [{{Names("Positive", positive)}}], "NegativaEmojies": [{{Names("Negative", negative)}}] }
            """);
        return new QuorinFXUi(AssetDatabase.Current, name => new Template(name, parent => new GameObject(name, parent)));
    }
}
