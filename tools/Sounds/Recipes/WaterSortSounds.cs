/*
 * Declares the water game's clips, built from glass notes and bubbles. Pour is the one loop, a
 * dense texture of random grains, and the others are one-shots. Droplet serves both the pour and
 * the scattered drops of the restart and win clips.
 */
using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Level;
using static Pomelu.Tools.Sounds.Noises;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>Water sort: glass and water.</summary>
internal static class WaterSortSounds
{
    /// <summary>
    /// Sets both the loop's length and the span that Pour fills with grains, so the two cannot
    /// drift apart.
    /// </summary>
    private const double PourSeconds = 2;
    private const int PourGlugs = 16;
    private const int PourDroplets = 130;
    private const int PourSplashes = 20;

    public static readonly Recipe[] All =
    [
        new("water-点击瓶子", "lift", Soft, () => Glass(E6, 0.25) + Bubble(380, 0.1).After(0.02) * 0.5),
        new("water-倒水", "pour-loop", Soft, Pour, LoopSeconds: PourSeconds),
        new("water-全满一杯", "bottle-full", Normal, () =>
            (Pop(280) + Run(Glass, 0.07, 0.8, G5, C6, G6).After(0.08) * 0.7 + Sparkle(4, 0.3).After(0.22) * 0.15).InRoom()),
        new("water-撤回", "undo", Soft, () => Repeat(3, 0.06, i => Bubble(620 - 130 * i, 0.1)) + Whoosh(2200, 700, 0.22) * 0.25),
        new("water-刷新", "restart", Soft, () => Whoosh(500, 2400, 0.45) * 0.6 + Scatter(12, 0.4, Droplet)),
        new("water-胜利", "win", Loud, () =>
            (Fanfare(0.09, [E5, G5, A5, C6, D6], [C6, E6, G6]) + Scatter(9, 0.45, Droplet) * 0.3).InHall()),
    ];

    /// <summary>
    /// Higher droplets are shorter: pitch 0 lasts 0.07 s and pitch 1 lasts 0.03 s.
    /// </summary>
    private static Signal Droplet(double pitch) => Bubble(Oscillators.Between(480, 2200, pitch), 0.07 - 0.04 * pitch);

    /// <summary>Low glugs from the neck, droplets where the stream lands, and the hiss of the stream.</summary>
    private static Signal Pour()
    {
        // The three layers draw from this one generator in turn, so changing an early layer's
        // count also changes the later ones.
        Random chance = Oscillators.ChanceFor(PourSeconds);

        // Gives each grain an equal slot, then starts it up to half a slot late at 0.5 to 1 times
        // its gain, which breaks up the beat without leaving gaps. For 16 glugs, a slot is 0.125 s
        // and the delay stays below 0.0625 s.
        Signal Throughout(int count, Func<double, Signal> grain) => Repeat(count, PourSeconds / count, _ =>
            grain(chance.NextDouble()).After(chance.NextDouble() * 0.5 * PourSeconds / count)
            * (0.5 + 0.5 * chance.NextDouble()));

        return Throughout(PourGlugs, pitch => Bubble(230 + 150 * pitch, 0.16))
            + Throughout(PourDroplets, Droplet) * 0.45
            + Throughout(PourSplashes, pitch => Whoosh(1200 + 900 * pitch, 2600, 0.3 + 0.1 * pitch)) * 0.22;
    }
}
