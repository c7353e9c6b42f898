namespace Pomelu.Tools.Sounds;

/// <summary>The raw sources, with no envelope.</summary>
internal static class Oscillators
{
    private const int Seed = 7041;

    /// <summary>Higher tones are left out: near half the sample rate they would fold back out of tune.</summary>
    private const double HighestHz = Signal.SampleRateHz * 0.45;

    public static Signal Sine(double hz, double seconds) =>
        hz > HighestHz ? Signal.Silence(seconds) : Signal.Generate(seconds, time => Math.Sin(Math.Tau * hz * time));

    /// <summary>A sine that slides evenly in pitch.</summary>
    public static Signal Glide(double fromHz, double toHz, double seconds)
    {
        double phase = 0;
        return Signal.Generate(seconds, time =>
            Math.Sin(phase += Math.Tau * Between(fromHz, toHz, time / seconds) * Signal.SecondsPerSample));
    }

    /// <summary>A fundamental and its overtones, one for each gain.</summary>
    public static Signal Harmonics(double hz, double seconds, params double[] gains) =>
        Signal.Mix(gains.Select((gain, index) => Sine(hz * (index + 1), seconds) * gain));

    public static Signal WhiteNoise(double seconds)
    {
        Random chance = ChanceFor(seconds);
        return Signal.Generate(seconds, _ => chance.NextDouble() * 2 - 1);
    }

    /// <summary>Chance that depends on the seed and a length alone, so that editing one recipe changes no other clip.</summary>
    public static Random ChanceFor(double seconds) => new(Seed + Signal.SamplesIn(seconds));

    /// <summary>The frequency that share of the way from one to the other, as the ear measures it.</summary>
    public static double Between(double fromHz, double toHz, double share) => fromHz * Math.Pow(toHz / fromHz, share);
}
