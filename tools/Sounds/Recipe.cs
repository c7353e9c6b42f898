namespace Pomelu.Tools.Sounds;

/// <summary>How one clip is made.</summary>
/// <param name="Name">What the game plays it by.</param>
/// <param name="File">Its file name, without folder or extension.</param>
/// <param name="Level">How loud it is.</param>
/// <param name="Compose">Makes the sound, at any level.</param>
/// <param name="LoopSeconds">For a loop, its length: what rings on past it is laid over the beginning.</param>
internal sealed record Recipe(string Name, string File, Level Level, Func<Signal> Compose, double? LoopSeconds = null)
{
    /// <summary>Nothing below this is heard, and an offset would thump as a clip starts.</summary>
    private const double RumbleHz = 30;

    /// <summary>A tail is cut where it has sunk to this share of the peak: -48 dB.</summary>
    private const double InaudibleShare = 0.004;

    private const double FadeInSeconds = 0.0005;
    private const double FadeOutSeconds = 0.015;

    /// <summary>The finished clip.</summary>
    public Signal Render()
    {
        Signal sound = Signal.Mix([Compose()]).HighPass(RumbleHz);
        Signal clip = LoopSeconds is { } seconds ? Wrap(sound, Signal.SamplesIn(seconds)) : Trim(sound);
        return clip.WithPeak(Math.Pow(10, (int)Level / 20.0));
    }

    private static Signal Wrap(Signal sound, int length)
    {
        float[] loop = new float[length];
        for (int i = 0; i < sound.Samples.Length; i++) loop[i % length] += sound.Samples[i];
        return new Signal(loop);
    }

    private static Signal Trim(Signal sound)
    {
        double threshold = sound.Peak * InaudibleShare;
        int length = sound.Samples.Length;
        while (Math.Abs(sound.Samples[length - 1]) < threshold) length--;
        return new Signal([.. sound.Samples[..length]]).Held(FadeInSeconds, FadeOutSeconds);
    }
}
