/*
 * Checks how BandSplit cuts the damaged rows into horizontal bands for a given number of them.
 * Split returns the edges from top to bottom, one more than there are bands, and makes bands
 * thinner where more is drawn.
 */
using SkiaSharp;

namespace Pomelu.Tests.Engine;

public class BandSplitTests
{
    private static readonly SKRect Screen = SKRect.Create(720, 1280);

    [Fact]
    public void Bands_over_an_even_screen_are_of_about_equal_height()
    {
        float[] edges = new BandSplit().Split([Screen], [Screen], 8).ToArray();

        Assert.Equal(9, edges.Length);
        Assert.Equal((0, 1280), (edges[0], edges[^1]));
        // 1280 rows in 8 bands are 160 each, with one row of leeway.
        Assert.All(edges.Zip(edges.Skip(1)), band => Assert.InRange(band.Second - band.First, 159, 161));
    }

    /// <summary>Forty pictures drawn over each other in one strip hold half of the frame's work, and so half of the bands.</summary>
    [Fact]
    public void A_strip_crowded_with_bursts_is_shared_out_among_thin_bands()
    {
        SKRect[] inks = [Screen, .. Enumerable.Repeat(SKRect.Create(0, 400, 720, 60), 40)];

        float[] edges = new BandSplit().Split([Screen], inks, 16).ToArray();

        int inStrip = edges.Count(edge => edge > 400 && edge < 460);
        Assert.True(inStrip >= 7, $"Only {inStrip} of {edges.Length} edges cut the crowded strip: {string.Join(' ', edges)}.");
        Assert.Equal(edges.Order(), edges);
        // No two edges are equal, so no band is empty.
        Assert.Equal(edges.Distinct(), edges);
    }

    [Fact]
    public void Bands_cover_damage_apart_from_its_first_row_to_its_last_and_no_more_than_there_are_rows()
    {
        SKRect[] damage = [SKRect.Create(10, 100, 50, 4), SKRect.Create(300, 102, 20, 6)];

        float[] edges = new BandSplit().Split(damage, [SKRect.Create(300, 102, 20, 1)], 16).ToArray();

        // The damage covers rows 100 to 108, though the ink fills just one of them. Eight rows
        // allow at most 8 bands, though 16 are asked for.
        Assert.Equal((100, 108), (edges[0], edges[^1]));
        Assert.InRange(edges.Length - 1, 2, 8);
        Assert.Equal(edges.Distinct(), edges);
    }
}
