using static Pomelu.Tools.Sounds.Oscillators;

namespace Pomelu.Tools.Sounds;

/// <summary>The untuned voices: air, wood, water and fire. Each peaks near 1.</summary>
internal static class Noises
{
    private const double SnapSeconds = 0.001;

    private static readonly Instruments.Partial[] WoodBlock =
        [new(1, 0.8, 1), new(1.58, 0.45, 0.7), new(2.41, 0.3, 0.5), new(3.9, 0.15, 0.3)];

    /// <summary>A short burst of noise around a frequency.</summary>
    public static Signal Puff(double hz, double seconds) =>
        WhiteNoise(seconds).BandPass(hz, hz, resonance: 1.5).Struck(SnapSeconds).WithPeak(1);

    /// <summary>Air rushing past.</summary>
    public static Signal Whoosh(double fromHz, double toHz, double seconds) =>
        WhiteNoise(seconds).BandPass(fromHz, toHz, resonance: 2.5).LowPass(fromHz * 2, toHz * 2).Swelling().WithPeak(1);

    /// <summary>A knock on wood; the higher it is, the smaller the piece.</summary>
    public static Signal Knock(double hz, double seconds = 0.13) =>
        Instruments.Strike(WoodBlock, hz, seconds, SnapSeconds) + Puff(hz * 3, seconds / 4) * 0.4;

    /// <summary>The low, sinking body of something that lands.</summary>
    public static Signal Thump(double hz, double seconds) => Glide(hz, hz / 2.5, seconds).Struck(attackSeconds: 0.003);

    /// <summary>A bubble in water, whose pitch rises as it nears the surface.</summary>
    public static Signal Bubble(double hz, double seconds = 0.08) => Glide(hz, hz * 2.2, seconds).Struck(attackSeconds: 0.003);

    /// <summary>A bubble bursting in air.</summary>
    public static Signal Pop(double hz) => Bubble(hz, 0.15) + Puff(hz * 4, 0.035) * 0.45 + Thump(hz / 2, 0.06) * 0.4;

    /// <summary>A rounded tone that slides.</summary>
    public static Signal Whistle(double fromHz, double toHz, double seconds) =>
        (Glide(fromHz, toHz, seconds) + Glide(fromHz * 2, toHz * 2, seconds) * 0.15).Swelling();

    /// <summary>An explosion that darkens as it rolls away.</summary>
    public static Signal Boom(double seconds) =>
        WhiteNoise(seconds).LowPass(2600, 120).Struck(attackSeconds: 0.004).WithPeak(1) + Thump(150, seconds * 0.7) * 0.5;

    /// <summary>Sparks that thin out.</summary>
    public static Signal Crackle(int sparks, double seconds) =>
        Phrases.Scatter(sparks, seconds, pitch => Puff(Between(1800, 6500, pitch), 0.012 + 0.015 * pitch));

    /// <summary>Small wooden pieces tumbling.</summary>
    public static Signal Clatter(int pieces, double seconds) =>
        Phrases.Scatter(pieces, seconds, pitch => Knock(Between(520, 1500, pitch), 0.06));

    /// <summary>An electric arc.</summary>
    public static Signal Zap(double seconds) =>
        WhiteNoise(seconds).BandPass(5500, 700, resonance: 3).Fluttering(55, 0.9).Struck(SnapSeconds).WithPeak(1)
        + Glide(2400, 180, seconds / 2).Fluttering(110, 0.8).Struck(SnapSeconds) * 0.5;
}
