using static Pomelu.Tools.Sounds.Instruments;

namespace Pomelu.Tools.Sounds;

/// <summary>Ways to arrange several notes or noises in time.</summary>
internal static class Phrases
{
    private const double StrumSeconds = 0.012;

    /// <summary>The notes one after another. All but the last are damped early, which keeps a quick run clear.</summary>
    public static Signal Run(Instrument instrument, double stepSeconds, double ringSeconds, params Note[] notes) =>
        Repeat(notes.Length, stepSeconds, index => index == notes.Length - 1
            ? instrument(notes[index], ringSeconds)
            : instrument(notes[index], ringSeconds * 0.6) * 0.8);

    /// <summary>The notes together, lightly strummed.</summary>
    public static Signal Chord(Instrument instrument, double seconds, params Note[] notes) =>
        Repeat(notes.Length, StrumSeconds, index => instrument(notes[index], seconds)) * (1 / Math.Sqrt(notes.Length));

    public static Signal Repeat(int count, double stepSeconds, Func<int, Signal> soundAt) =>
        Signal.Mix(Enumerable.Range(0, count).Select(index => soundAt(index).After(index * stepSeconds)));

    /// <summary>Grains at uneven times, fading as they go. Each is made from a pitch drawn between 0 and 1.</summary>
    public static Signal Scatter(int count, double seconds, Func<double, Signal> grain)
    {
        Random chance = Oscillators.ChanceFor(seconds);
        return Repeat(count, seconds / count, index =>
            grain(chance.NextDouble()).After(chance.NextDouble() * seconds / count) * (1 - 0.8 * index / count));
    }

    /// <summary>A shower of tiny, high bells.</summary>
    public static Signal Sparkle(int count, double seconds)
    {
        Note[] notes = Note.G6.To(Note.A7);
        return Scatter(count, seconds, pitch => Bell(notes[(int)(pitch * notes.Length)], 0.3));
    }

    /// <summary>A marimba run-up that lands on a ringing chord.</summary>
    public static Signal Fanfare(double stepSeconds, Note[] runUp, Note[] chord)
    {
        Signal landing = Chord(Bell, 1.5, chord)
            + Chord(Pad, 1.0, [.. chord.Select(Scale.OctaveDown)]) * 0.3
            + Pluck(chord[0].OctaveDown().OctaveDown(), 1.3) * 0.5
            + Sparkle(7, 0.6).After(0.1) * 0.2;
        return Run(Marimba, stepSeconds, 0.5, runUp) * 0.8 + landing.After(runUp.Length * stepSeconds);
    }

    /// <summary>One rung of a combo, from 0: each starts higher than the last, runs longer and glitters more.</summary>
    public static Signal Climb(Instrument instrument, Note lowest, int rung)
    {
        const double StepSeconds = 0.06;
        Note first = lowest.Up(rung);
        Note[] notes = first.To(first.Up(rung + 2));
        Signal crown = Bell(notes[^1], 0.7) * 0.3 + Sparkle(1 + 2 * rung, 0.1 + 0.08 * rung) * (0.06 * rung);
        return Run(instrument, StepSeconds, 0.6, notes) + crown.After((notes.Length - 1) * StepSeconds);
    }

    public static Signal InRoom(this Signal signal) => Reverb.Apply(signal, decaySeconds: 0.5, wetGain: 0.18);

    public static Signal InHall(this Signal signal) => Reverb.Apply(signal, decaySeconds: 1.1, wetGain: 0.25);
}
