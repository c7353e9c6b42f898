using static Pomelu.Tools.Sounds.Oscillators;

namespace Pomelu.Tools.Sounds;

/// <summary>Plays a note that has died away after that many seconds.</summary>
internal delegate Signal Instrument(Note note, double seconds);

/// <summary>The tuned voices. Each peaks near 1.</summary>
internal static class Instruments
{
    private const double HardAttackSeconds = 0.0015;
    private const double SoftAttackSeconds = 0.005;
    private const double BassAttackSeconds = 0.02;

    /// <summary>Two voices this far apart in frequency, about four cents, beat slowly against each other.</summary>
    private const double Detune = 1.0025;

    private static readonly Partial[] WoodenBar = [new(1, 1, 1), new(2, 0.08, 0.5), new(4, 0.35, 0.3), new(9.9, 0.1, 0.1)];

    private static readonly Partial[] Tine =
        [new(1, 1, 1), new(2, 0.18, 0.6), new(3, 0.07, 0.4), new(6.27, 0.18, 0.12), new(11.3, 0.05, 0.05)];

    private static readonly Partial[] SmallBell =
        [new(1, 0.7, 1), new(Detune, 0.2, 0.9), new(2, 0.3, 0.7), new(2.76, 0.16, 0.35), new(4, 0.1, 0.3), new(5.4, 0.07, 0.15)];

    private static readonly Partial[] Tumbler = [new(1, 0.8, 1), new(2.32, 0.4, 0.5), new(4.25, 0.2, 0.3), new(6.63, 0.1, 0.15)];

    private static readonly Partial[] NylonString =
    [
        new(1, 0.7, 1), new(2, 0.4, 0.75), new(3, 0.22, 0.55), new(4, 0.12, 0.4), new(5, 0.05, 0.3), new(6, 0.06, 0.22),
        new(7, 0.04, 0.17), new(8, 0.02, 0.12),
    ];

    /// <summary>The overtones let small speakers, which can't play the fundamental, still suggest it.</summary>
    private static readonly Partial[] BassString = [new(1, 0.8, 1), new(2, 0.45, 0.8), new(3, 0.2, 0.55), new(4, 0.08, 0.35)];

    public static Signal Marimba(Note note, double seconds) =>
        Strike(WoodenBar, note.Hz(), seconds, HardAttackSeconds) + Noises.Puff(1800, 0.02) * 0.12;

    public static Signal Kalimba(Note note, double seconds) => Strike(Tine, note.Hz(), seconds, SoftAttackSeconds);

    public static Signal Bell(Note note, double seconds) => Strike(SmallBell, note.Hz(), seconds, HardAttackSeconds);

    public static Signal Glass(Note note, double seconds) => Strike(Tumbler, note.Hz(), seconds, HardAttackSeconds);

    public static Signal Pluck(Note note, double seconds) => Strike(NylonString, note.Hz(), seconds, SoftAttackSeconds);

    public static Signal Bass(Note note, double seconds) => Strike(BassString, note.Hz(), seconds, BassAttackSeconds);

    public static Signal Pad(Note note, double seconds)
    {
        Signal Voice(double hz) => Harmonics(hz, seconds, 0.6, 0.24, 0.12, 0.05, 0.025);

        return (Voice(note.Hz()) + Voice(note.Hz() * Detune) * 0.35 + Voice(note.Hz() / Detune) * 0.25)
            .Held(attackSeconds: seconds * 0.25, releaseSeconds: seconds * 0.45);
    }

    /// <summary>Sounds every partial of a struck or plucked thing, each with its own decay.</summary>
    public static Signal Strike(Partial[] partials, double hz, double seconds, double attackSeconds) =>
        Signal.Mix(partials.Select(partial =>
            Sine(hz * partial.Ratio, seconds * partial.Life).Struck(attackSeconds) * partial.Gain));

    /// <summary>One mode of vibration: its frequency, level and length, each as a multiple of the note's.</summary>
    public readonly record struct Partial(double Ratio, double Gain, double Life);
}
