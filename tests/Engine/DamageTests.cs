/*
 * Checks that Damage keeps two distant changes apart or joins them, depending on what AreaCost
 * sets for one more area.
 */
using SkiaSharp;

namespace Pomelu.Tests.Engine;

public class DamageTests
{
    /// <summary>Two changes of 100 × 100 pixels, 300 apart: drawing the space between costs 30 000 pixels.</summary>
    [Theory]
    [InlineData(Damage.ProcessorAreaCost, 2)]
    [InlineData(Damage.GpuAreaCost, 1)]
    public void Changes_far_apart_are_drawn_apart_where_an_area_costs_little(float areaCost, int areas)
    {
        var damage = new Damage { AreaCost = areaCost };
        damage.Add(SKRect.Create(0, 0, 100, 100));
        damage.Add(SKRect.Create(0, 400, 100, 100));

        Assert.Equal(areas, damage.Areas.Count);
        // Together the areas reach from the first change to the last, joined or not.
        Assert.Equal(SKRect.Create(0, 0, 100, 500), damage.Areas.Aggregate(SKRect.Union));
    }
}
