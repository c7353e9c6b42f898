namespace Pomelu.Tools.Sounds;

/// <summary>A stretch of mono sound with a place in time. It never changes: <c>+</c> mixes and <c>*</c> scales.</summary>
internal sealed class Signal(float[] samples, int start = 0)
{
    public const int SampleRateHz = 24_000;
    public const double SecondsPerSample = 1.0 / SampleRateHz;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>How many samples of silence come before <see cref="Samples"/>.</summary>
    public int Start => start;

    public int End => start + samples.Length;

    public double Seconds => samples.Length * SecondsPerSample;

    public float Peak => samples.Max(Math.Abs);

    public static Signal operator +(Signal first, Signal second) => Mix([first, second]);

    public static Signal operator *(Signal signal, double gain) => signal.Map((sample, _) => sample * gain);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRateHz);

    public static Signal Silence(double seconds) => new(new float[SamplesIn(seconds)]);

    /// <summary>Asks for each sample in order, by its time in seconds.</summary>
    public static Signal Generate(double seconds, Func<double, double> sampleAt) =>
        Silence(seconds).Map((_, time) => sampleAt(time));

    /// <summary>The sum of the parts, starting at time zero.</summary>
    public static Signal Mix(IEnumerable<Signal> parts)
    {
        Signal[] all = [.. parts];
        float[] sum = new float[all.Max(part => part.End)];
        foreach (Signal part in all)
        {
            ReadOnlySpan<float> source = part.Samples;
            for (int i = 0; i < source.Length; i++) sum[part.Start + i] += source[i];
        }

        return new Signal(sum);
    }

    /// <summary>The same sound, that much later.</summary>
    public Signal After(double seconds) => new(samples, start + SamplesIn(seconds));

    /// <summary>Passes each sample in order through a function, with its time in seconds from the first.</summary>
    public Signal Map(Func<double, double, double> change)
    {
        float[] changed = new float[samples.Length];
        for (int i = 0; i < changed.Length; i++) changed[i] = (float)change(samples[i], i * SecondsPerSample);
        return new Signal(changed, start);
    }

    public Signal WithPeak(double peak) => this * (peak / Peak);

    public Signal Reversed() => new([.. Enumerable.Reverse(samples)], start);
}
