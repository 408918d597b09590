/*
 * Tests the small icons that appear when the bank gains something. The constructor builds a layer
 * and a counter with fixed screen rectangles, so end positions can be worked out exactly, and puts
 * the icon service over a ResourceWorld's bank. Adding to the bank makes the service take an icon
 * from its pool, and running game time plays its movement until it is switched off again. Carried
 * wood rises and fades, while banked coins fly to their panel.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.UI;

namespace Game.Tests.Resources;

/// <summary>The "+N" icons: which picture and text, and whether an icon rises and fades or flies to its counter.</summary>
public sealed class ResourceIconTests : IDisposable
{
    /// <summary>
    /// The start point relative to the player, in the layer's units.
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 150f, 0f);

    private readonly ResourceWorld _w = new(capacity: 10);
    private readonly RectTransform _coins;
    private readonly ResourceServiceUI _icons;

    public ResourceIconTests()
    {
        // A 1080 x 1920 layer placed by hand, centred on its pivot, and the coin counter near its top left.
        var layer = new GameObject("ResourceIcons").AddComponent<RectTransform>();
        layer.ScreenRect = new Rect(0f, 0f, 1080f, 1920f);
        _coins = new GameObject("Coins").AddComponent<RectTransform>();
        _coins.ScreenRect = new Rect(100f, 1800f, 50f, 50f);
        var data = new ResourceDataUI
        {
            PrefabUI = ResourceIconTemplates.Icon(),
            ParentWindow = layer,
            TargetMoneyPanel = _coins,
            TargetResourcePanel = _coins,
            TargetDiamondPane = _coins,
        };
        _icons = new ResourceServiceUI(data, _w.Bank, _w.Spawner, new ResourceServiceSettings { OffsetTargetPosition = Offset });
    }

    /// <summary>
    /// The icon service goes first, since it was built over the bank and spawn service of the world
    /// disposed after it.
    /// </summary>
    public void Dispose()
    {
        _icons.Dispose();
        _w.Dispose();
    }

    /// <summary>
    /// Fails unless exactly one icon is active, so it also guards against a gain showing two.
    /// </summary>
    private ResourceObjectUI Shown() => Assert.Single(_icons.Icons, i => i.GameObject.ActiveSelf);

    [Fact]
    public void Carried_wood_rises_from_the_player_with_its_amount_and_fades_out_back_into_the_pool()
    {
        // The player has to swim for the wood to go into the inventory.
        _w.SpawnSwimmer();
        _w.Bank.Add(EResourceType.Wood, 3, out _, check: true);

        var icon = Shown();
        Assert.Equal("+3", icon._textCountResource!.Value);
        Assert.Same(icon._spriteResource, icon._imageIconResource!.Sprite);
        // The expected value is the offset alone, so the player's own point must fall on the
        // layer's pivot here.
        Assert.Equal(new Vector2(Offset.X, Offset.Y), icon.Rect.AnchoredPosition);

        _w.RunSeconds(icon._durationMoveUp / 2f);
        Assert.InRange(icon._canvasGroup!.Alpha, 0.01f, 0.99f);
        // Together with the first half this is one and a half durations, well past the end.
        _w.RunSeconds(icon._durationMoveUp);

        Assert.False(icon.GameObject.ActiveSelf);
        // The icon keeps its final place after being switched off, so the full rise can still be
        // read.
        Assert.Equal(new Vector2(Offset.X, Offset.Y + icon._offsetMoveUp.Y), icon.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_banked_coin_flies_from_the_player_to_the_coin_counter_without_fading()
    {
        _w.Spawn();
        _w.Bank.Add(EResourceType.Coin, 1, out _, check: true);

        var icon = Shown();
        Assert.Equal("+1", icon._textCountResource!.Value);
        Assert.Same(icon._spriteGold, icon._imageIconResource!.Sprite);
        _w.RunSeconds(icon._durationMoveTarget / 2f);
        // Halfway through the flight the icon is still fully opaque, where a rising one would
        // already be fading.
        Assert.Equal(1f, icon._canvasGroup!.Alpha);
        _w.RunSeconds(icon._durationMoveTarget);

        Assert.False(icon.GameObject.ActiveSelf);
        // The counter's centre (125, 1825) as a point of the layer, whose pivot sits at (540, 960).
        Assert.Equal(new Vector2(-415f, 865f), icon.Rect.AnchoredPosition);
    }

    [Fact]
    public void Eleven_icons_at_once_grow_the_pool_by_one()
    {
        _w.Spawn();
        Assert.Equal(10, _icons.Icons.Count);

        // No frame runs between the gains, so no icon can finish and be reused; the eleventh finds
        // all ten busy and a new one is made.
        for (var i = 0; i < 11; i++) _w.Bank.Add(EResourceType.Crystals, 1, out _, check: true);

        Assert.Equal(11, _icons.Icons.Count);
        Assert.All(_icons.Icons, icon => Assert.True(icon.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_kind_outside_the_three_fails_naming_it()
    {
        // Both lookups reject the value 3 instead of falling back to some panel or picture, and
        // the parameter name tells which of the two failed.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _icons.GetTarget((EResourceType)3));
        Assert.Equal("resourceType", error.ParamName);
        var icon = _icons.Icons[0];
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => icon.SetUI((EResourceType)3, 1)).ParamName);
    }
}
