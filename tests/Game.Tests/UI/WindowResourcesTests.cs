/*
 * Checks how the resource window turns a kind and a number into text, and how showing and hiding
 * affect its object. NewWindow builds a bare window by hand with three text children, because
 * SetResource writes into those fields. The tests open a TestWorld before calling it, so that the
 * objects are created inside a live world.
 */
using Engine.Objects;
using Engine.UI;
using Game.Scripts.ResourceController.Enums;
using Game.Tests.Support;

namespace Game.Tests.UI;

public class WindowResourcesTests
{
    private static WindowResources NewWindow()
    {
        var go = new GameObject("WindowResources");
        var window = go.AddComponent<WindowResources>();
        window.coinCount = new GameObject("Coins", go.Transform).AddComponent<Text>();
        window.woodCount = new GameObject("Wood", go.Transform).AddComponent<Text>();
        window.crystalCount = new GameObject("Crystals", go.Transform).AddComponent<Text>();
        return window;
    }

    [Theory]
    [InlineData(EResourceType.Coin, 0, "0")]
    [InlineData(EResourceType.Wood, 42, "42")]
    [InlineData(EResourceType.Crystals, 1500, "1500")]
    [InlineData(EResourceType.Coin, -3, "-3")]
    public void A_counter_is_written_as_a_plain_whole_number_into_its_own_text(EResourceType type, int value, string expected)
    {
        using var world = new TestWorld();
        var window = NewWindow();

        window.SetResource(type, value);

        var texts = new[] { window.coinCount!, window.woodCount!, window.crystalCount! };
        // The enum value doubles as the index into texts, so the array order must match Coin,
        // Wood, Crystals. Checking the other two texts catches a number written to the wrong
        // counter.
        for (var i = 0; i < texts.Length; i++) Assert.Equal(i == (int)type ? expected : string.Empty, texts[i].Value);
    }

    [Fact]
    public void An_unknown_kind_fails_naming_type()
    {
        using var world = new TestWorld();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => NewWindow().SetResource((EResourceType)7, 1));
        Assert.Equal("type", error.ParamName);
    }

    [Fact]
    public void Showing_and_hiding_also_switch_the_object_on_and_off()
    {
        using var world = new TestWorld();
        var window = NewWindow();

        window.Hide();
        Assert.False(window.GameObject.ActiveSelf);
        window.Show();
        Assert.True(window.GameObject.ActiveSelf);
    }
}
