/*
 * Checks the effects asset, the lookup of templates by name, and the effects themselves in a
 * running level. The first two tests need no started game. The third starts one, waits for the
 * level, creates the effects inside the session's context and then steps frames to watch them
 * appear and end.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.Core;
using Game.Scripts.TransitionEffect.Enums;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Content;

/// <summary>The screen effects that play does not use yet ship with what they need: turning one on takes only the call.</summary>
public sealed class ScreenEffectsContentTests : HeadlessGameTest
{
    [Fact]
    public void The_shipped_effects_asset_reads_strictly_and_names_only_templates_the_game_has()
    {
        var assets = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs"));
        // The strict options must be set before Load, since they govern how the asset is read.
        assets.UseReadOptions(ConfigReaders.Strict);

        var data = assets.Load<QuorinFxData>(QuorinFxData.AssetName);

        Assert.NotNull(data);
        // Turns the names in the asset into templates through Find, which throws on a name it does
        // not know; CanvasPrefab is read only after this.
        data.ResolveTemplates(EffectTemplates.Find);
        Assert.Equal(EffectTemplates.CanvasName, data.CanvasPrefab!.Name);
        Assert.NotEmpty(data.PositiveEmojies);
        Assert.NotEmpty(data.NegativaEmojies);
    }

    [Fact]
    public void Every_listed_template_builds_and_an_unknown_name_is_refused_naming_it()
    {
        Assert.All(EffectTemplates.Names, name => Assert.Equal(name, EffectTemplates.Find(name).Name));
        var error = Assert.Throws<KeyNotFoundException>(() => EffectTemplates.Find("EmojiShrug"));

        Assert.Contains("\"EmojiShrug\"", error.Message);
    }

    [Fact]
    public void In_the_level_the_pop_ups_show_on_their_canvas_and_the_darkening_fades_the_screen_to_black()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        QuorinFXUi fx;
        Image darkening;
        // AssetDatabase.Current is read, and both effects are started, while the session's context
        // is entered.
        using (Session.Context.Enter())
        {
            fx = new QuorinFXUi(AssetDatabase.Current, EffectTemplates.Find);
            Assert.True(fx.IsInit);
            fx.ShowEmojis(QuorinFXUi.TypeEmojis.Negative);
            var settings = EffectTemplates.TransitionSettings(fx.Canvas!);
            darkening = settings.DarkeningSprite!;
            new TransitionEffectService(FromLevel<ICameraService>()!, settings).ShowDarkening(0.5f, EZoomType.None, 1f);
        }
        Frames(5);

        var popUp = fx.CurrentEmojis!;
        // Either negative emoji may come up, so both names are accepted.
        Assert.Contains(popUp.Name, new[] { "EmojiFrown (Clone)", "EmojiDizzy (Clone)" });
        Assert.Same(fx.Canvas, popUp.Transform.Parent);
        Assert.Equal(new Vector2(0f, 420f), popUp.GetComponent<RectTransform>()!.AnchoredPosition);
        Frames(30);
        // By here 35 frames have run since the darkening was started, and the picture must be
        // fully opaque to three decimals.
        Assert.Equal(1f, darkening.Color.A, 3);
        Frames(3 * 60);
        // After 180 more frames the pop-up must have ended by itself and cleared its reference;
        // nothing here closes it.
        Assert.Null(fx.CurrentEmojis);
        Quit();
    }
}
