namespace Pomelu.Tools.Sounds;

/// <summary>Shapes of loudness over a signal's length. Each begins and ends in silence, so none clicks.</summary>
internal static class Envelopes
{
    /// <summary>What is left of a decay when its time is up: -60 dB.</summary>
    public const double DiedAway = 0.001;

    /// <summary>A quick rise, then an exponential decay.</summary>
    public static Signal Struck(this Signal signal, double attackSeconds) =>
        signal.Map((sample, time) => sample * Ease(time / attackSeconds) * Math.Pow(DiedAway, time / signal.Seconds));

    /// <summary>A smooth rise, full level, and a smooth fall.</summary>
    public static Signal Held(this Signal signal, double attackSeconds, double releaseSeconds) =>
        signal.Map((sample, time) => sample * Ease(time / attackSeconds) * Ease((signal.Seconds - time) / releaseSeconds));

    /// <summary>A rise to a crest at that share of the length, and a fall over the rest.</summary>
    public static Signal Swelling(this Signal signal, double crestShare = 0.4) =>
        signal.Held(signal.Seconds * crestShare, signal.Seconds * (1 - crestShare));

    /// <summary>Makes the level tremble; a depth of 1 chops it to silence.</summary>
    public static Signal Fluttering(this Signal signal, double rateHz, double depth) =>
        signal.Map((sample, time) => sample * (1 - depth * (1 - Math.Cos(Math.Tau * rateHz * time)) / 2));

    private static double Ease(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(Math.PI * progress)) / 2;
}
