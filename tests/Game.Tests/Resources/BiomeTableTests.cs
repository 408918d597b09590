/*
 * Loads each biome's table through LevelResources and holds it to rules instead of exact figures,
 * so amounts may be retuned as long as the days, the depth order and the wood near the surface
 * stay as required.
 */
using Engine.Resources;
using Game.Content.Scenes;
using Game.Scripts.Levels.Enums;
using Game.Scripts.ResourceController.Enums;
using Game.Tests.Support;

namespace Game.Tests.Resources;

/// <summary>The shipped floating-resource tables, one per biome.</summary>
public sealed class BiomeTableTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(EBiomeType.ESummer)]
    [InlineData(EBiomeType.EWinter)]
    [InlineData(EBiomeType.ELava)]
    public void Each_biome_lays_out_days_0_to_5_with_bands_that_pay_more_the_deeper_they_float(EBiomeType biome)
    {
        var table = LevelResources.LoadTable(biome);

        Assert.Equal([0, 1, 2, 3, 4, 5], table.ResourcesPerDay.Select(d => d.DayId));
        foreach (var day in table.ResourcesPerDay)
        {
            // The larger of the two heights counts as the band's top, so a band with yMax and yMin
            // swapped is still ranked correctly.
            var bands = day.ResourcesPerLevel.OrderByDescending(b => Math.Max(b.yMax, b.yMin)).ToList();
            // Average throws on an empty sequence, so a band without a coin entry fails here.
            var coinsPerPickup = bands.Select(b => b.Resources.Where(v => v.ResourceType == EResourceType.Coin).Average(v => v.Price)).ToList();
            // Equality with the sorted copy allows ties: 2, 2, 5 passes and 2, 5, 3 does not.
            Assert.True(coinsPerPickup.SequenceEqual(coinsPerPickup.Order()), $"Day {day.DayId} of {biome}: coins per pickup by depth {string.Join(", ", coinsPerPickup)}.");
            Assert.All(bands, b => Assert.True(Math.Max(b.yMax, b.yMin) < 0f, "A band above the surface."));
            Assert.Contains(bands[0].Resources, v => v.ResourceType == EResourceType.Wood && v.Count > 0);
        }
    }
}
