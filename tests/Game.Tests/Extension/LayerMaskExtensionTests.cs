/*
 * Checks the bit-mask helpers that exist both for plain ints and for LayerMask, with layers given
 * by number, by name or as a sequence. Each test builds a small binary mask whose set bits can be
 * read off directly. An EngineWorld surrounds each test, and one test defines a named layer in it.
 */
using Engine.Physics;
using Game.Scripts.Extension;

namespace Game.Tests.Extension;

public sealed class LayerMaskExtensionTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(33, true)]
    [InlineData(-31, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_layer_number_tests_bit_number_mod_32(int layer, bool included)
    {
        // Only bit 1 is set. An int shift uses the low five bits of its count, so 33 and -31 both
        // land on bit 1.
        const int mask = 0b10;
        Assert.Equal(included, mask.Includes(layer));
        Assert.Equal(included, new LayerMask(mask).Includes(layer));
    }

    [Fact]
    public void A_layer_name_is_looked_up_and_an_unknown_name_is_not_included()
    {
        Layers.Define(9, "Player");
        LayerMask mask = (1 << 9) | (1 << 4);

        Assert.True(mask.Includes("Player"));
        Assert.True(mask.Includes("Water"));
        Assert.False(mask.Includes("UI"));
        // The mask -1 has all bits set, so any bit test would succeed; false means the unknown
        // name was rejected without one.
        Assert.False((-1).Includes("Nowhere"));
    }

    [Fact]
    public void IncludesAll_of_nothing_is_true_and_IncludesAny_of_nothing_is_false()
    {
        LayerMask mask = 0b1010;

        Assert.True(mask.IncludesAll(Array.Empty<int>()));
        Assert.False(mask.IncludesAny(Array.Empty<int>()));
        Assert.True(mask.IncludesAll([1, 3]));
        Assert.False(mask.IncludesAll([1, 2]));
        Assert.True(mask.IncludesAny([2, 3]));
        Assert.False(mask.IncludesAny([0, 2]));
    }

    [Fact]
    public void IncludesAll_stops_at_the_first_layer_that_is_missing()
    {
        var read = new List<int>();
        IEnumerable<int> Layers() { foreach (var l in new[] { 1, 2, 3 }) { read.Add(l); yield return l; } }

        // The mask holds bits 1 and 3. Layer 1 passes, 2 fails, and the lazy sequence is not asked
        // for 3.
        Assert.False(0b1010.IncludesAll(Layers()));
        Assert.Equal(new[] { 1, 2 }, read);
    }

    [Fact]
    public void Inverse_and_Combined_keep_the_form_they_were_given()
    {
        Assert.Equal(~5, 5.Inverse());
        Assert.Equal(new LayerMask(~5), new LayerMask(5).Inverse());
        Assert.Equal(0b111, 0b101.Combined(0b010));
        Assert.Equal(new LayerMask(0b111), new LayerMask(0b101).Combined(new LayerMask(0b010)));
    }
}
