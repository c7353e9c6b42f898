namespace Pomelu.Tools.Sounds;

/// <summary>A small room: eight delay lines that feed each other, losing treble on every pass.</summary>
internal sealed class Reverb
{
    /// <summary>How much of each new sample a line's low-pass lets in.</summary>
    private const double Brightness = 0.6;

    /// <summary>Lengths in samples. They are primes, so that no two lines' echoes keep falling together.</summary>
    private static readonly int[] LineLengths = [443, 571, 701, 859, 1021, 1201, 1433, 1669];

    private readonly double[][] lines = [.. LineLengths.Select(length => new double[length])];
    private readonly double[] echoes = new double[LineLengths.Length];
    private readonly double[] gains;
    private int position;

    private Reverb(double decaySeconds) => gains =
        [.. LineLengths.Select(length => Math.Pow(Envelopes.DiedAway, length * Signal.SecondsPerSample / decaySeconds))];

    public static Signal Apply(Signal dry, double decaySeconds, double wetGain)
    {
        var room = new Reverb(decaySeconds);
        Signal padded = dry + new Signal(new float[Signal.SamplesIn(decaySeconds)], dry.End);
        return padded.Map((sample, _) => sample + wetGain * room.Next(sample));
    }

    private double Next(double input)
    {
        double sum = 0, output = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            echoes[i] += Brightness * (lines[i][position % lines[i].Length] * gains[i] - echoes[i]);
            sum += echoes[i];
            output += i % 2 == 0 ? echoes[i] : -echoes[i];
        }

        // A Householder reflection spreads each echo over all the lines without adding energy.
        double reflected = 2 * sum / lines.Length;
        for (int i = 0; i < lines.Length; i++) lines[i][position % lines[i].Length] = input + echoes[i] - reflected;
        position++;
        return output / Math.Sqrt(lines.Length);
    }
}
