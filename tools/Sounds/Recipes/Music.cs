using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>The background music: a kalimba tune over pad, picked strings, bass and a shaker.</summary>
internal static class Music
{
    private const double BeatsPerMinute = 80;
    private const double BeatSeconds = 60 / BeatsPerMinute;
    private const double BarSeconds = 4 * BeatSeconds;
    private const int EighthsPerBar = 8;

    /// <summary>How late the eighths between the beats come.</summary>
    private const double SwingSeconds = 0.07 * BeatSeconds;

    private const string Rest = ".";

    private static readonly Harmony CMajor = new(C3, G2, [G3, C4, E4, G4]);
    private static readonly Harmony DMinor = new(D3, A2, [A3, C4, D4, F4]);
    private static readonly Harmony EMinor = new(E2, B2, [G3, B3, D4, G4]);
    private static readonly Harmony FMajor = new(F2, C3, [A3, C4, E4, A4]);
    private static readonly Harmony GSuspended = new(G2, D3, [G3, C4, D4, G4]);
    private static readonly Harmony AMinor = new(A2, E2, [A3, C4, E4, G4]);

    /// <summary>For each eighth of a bar, the chord note that the strings pick, counted from the lowest.</summary>
    private static readonly int?[] Picking = [0, 2, null, 1, 3, null, 2, 1];

    private static readonly Bar[] Score =
    [
        // The tune.
        new(CMajor, "E5 . . G5 A5 . G5 ."),
        new(AMinor, "E5 . . . . . C5 D5"),
        new(FMajor, "E5 . . C5 A4 . C5 ."),
        new(GSuspended, "D5 . . . . . . ."),
        new(CMajor, "E5 . . G5 A5 . C6 ."),
        new(EMinor, "G5 . . E5 . . D5 E5"),
        new(DMinor, "D5 . . C5 A4 . C5 ."),
        new(GSuspended, "D5 . . . G4 . . ."),

        // A higher, slower middle.
        new(FMajor, "A5 . . . C6 . . A5", Chimes: true),
        new(EMinor, "G5 . . . E5 . . .", Chimes: true),
        new(DMinor, "D5 . E5 . A5 . . G5", Chimes: true),
        new(AMinor, "E5 . . . . . . .", Chimes: true),
        new(FMajor, "A5 . . . C6 . D6 .", Chimes: true),
        new(CMajor, "E6 . . D6 C6 . G5 .", Chimes: true),
        new(DMinor, "A5 . . . D5 . E5 .", Chimes: true),
        new(GSuspended, "G5 . . . . . . .", Chimes: true),

        // The tune again, coming to rest and leading back to the top.
        new(CMajor, "E5 . . G5 A5 . G5 ."),
        new(AMinor, "E5 . G5 E5 . . C5 D5"),
        new(FMajor, "E5 . . G5 A5 . C6 ."),
        new(EMinor, "G5 . . . E5 . . ."),
        new(DMinor, "D5 . . E5 D5 . A4 ."),
        new(GSuspended, "G4 . . A4 C5 . D5 ."),
        new(CMajor, "C5 . . . . . . ."),
        new(GSuspended, ". . . . G4 . C5 D5"),
    ];

    public static Recipe Dusk => new("通用背景音乐", "dusk", Level.Music, Compose, LoopSeconds: Score.Length * BarSeconds);

    private static Signal Compose()
    {
        Signal voices = EveryBar(Melody) + EveryBar(Strings) * 0.3 + EveryBar(Chords) * 0.17 + EveryBar(_ => Shaker()) * 0.05;

        // The bass stays out of the reverb, which would muddy it.
        return Reverb.Apply(voices, decaySeconds: 2.2, wetGain: 0.3) + EveryBar(BassLine) * 0.55;
    }

    private static Signal EveryBar(Func<Bar, Signal> play) => Repeat(Score.Length, BarSeconds, index => play(Score[index]));

    /// <summary>Swings a bar's eighths and leans on those that fall on a beat. A null is a rest.</summary>
    private static Signal EveryEighth(Func<int, Signal?> play) => Repeat(EighthsPerBar, BeatSeconds / 2, eighth =>
    {
        Signal sound = play(eighth) ?? Signal.Silence(0);
        return eighth % 2 == 0 ? sound : sound.After(SwingSeconds) * 0.75;
    });

    private static Signal Melody(Bar bar)
    {
        Signal Play(Note note) => bar.Chimes ? Kalimba(note, 2.4) * 0.45 + Bell(note, 3.2) * 0.3 : Kalimba(note, 2.6) * 0.75;

        string[] eighths = bar.Tune.Split(' ');
        return EveryEighth(eighth => eighths[eighth] == Rest ? null : Play(Enum.Parse<Note>(eighths[eighth])));
    }

    private static Signal Strings(Bar bar) =>
        EveryEighth(eighth => Picking[eighth] is { } index ? Pluck(bar.Harmony.Notes[index], 1.8) : null);

    /// <summary>Each chord outlasts its bar, so that it fades as the next one swells.</summary>
    private static Signal Chords(Bar bar) => Chord(Pad, BarSeconds * 1.35, bar.Harmony.Notes);

    private static Signal BassLine(Bar bar) =>
        Bass(bar.Harmony.Root, 4.0) + Bass(bar.Harmony.Fifth, 2.2).After(2.5 * BeatSeconds + SwingSeconds) * 0.6;

    private static Signal Shaker() => EveryEighth(eighth =>
        eighth % 2 == 0 ? Noises.Whoosh(4200, 5200, 0.05) * 0.4 : Noises.Whoosh(4200, 5200, 0.08 + 0.004 * eighth));

    /// <summary>A chord: two notes for the bass, and four for the pad and the strings.</summary>
    private sealed record Harmony(Note Root, Note Fifth, Note[] Notes);

    /// <summary>One bar. Its tune has a note or a rest for each eighth; with chimes, a bell doubles it.</summary>
    private sealed record Bar(Harmony Harmony, string Tune, bool Chimes = false);
}
