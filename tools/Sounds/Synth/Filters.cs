/*
 * Shapes a signal's spectrum through one shared loop, Sweep, whose cutoff can slide over the
 * signal's length. The public methods differ only in the range, the resonance and which of the
 * loop's three outputs they pick.
 */
namespace Pomelu.Tools.Sounds;

/// <summary>Two-pole state-variable filters, which stay stable while their frequency moves.</summary>
internal static class Filters
{
    /// <summary>
    /// About 1/√2, which makes the damping about 1.414, so the response has no bump at the cutoff.
    /// </summary>
    private const double FlatResonance = 0.707;

    public static Signal LowPass(this Signal signal, double hz) => signal.LowPass(hz, hz);

    public static Signal LowPass(this Signal signal, double fromHz, double toHz) =>
        Sweep(signal, fromHz, toHz, FlatResonance, (low, _, _) => low);

    public static Signal HighPass(this Signal signal, double hz) => Sweep(signal, hz, hz, FlatResonance, (_, _, high) => high);

    public static Signal BandPass(this Signal signal, double fromHz, double toHz, double resonance) =>
        Sweep(signal, fromHz, toHz, resonance, (_, band, _) => band);

    private static Signal Sweep(
        Signal signal, double fromHz, double toHz, double resonance, Func<double, double, double, double> pickOutput)
    {
        // Carried from one sample to the next, so the result relies on Map calling in order.
        double bandState = 0, lowState = 0;
        double damping = 1 / resonance;
        return signal.Map((sample, time) =>
        {
            double hz = Oscillators.Between(fromHz, toHz, time / signal.Seconds);
            // The tangent runs off to infinity at half the sample rate, so hz must stay below
            // 12,000.
            double gain = Math.Tan(Math.PI * hz * Signal.SecondsPerSample);
            double high = (sample - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
            double band = gain * high + bandState;
            double low = gain * band + lowState;
            bandState = gain * high + band;
            lowState = gain * band + low;
            return pickOutput(low, band, high);
        });
    }
}
