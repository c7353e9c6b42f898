namespace Pomelu.Tools.Sounds;

/// <summary>Pitches of notes, and walks along the scale's pentatonic notes, which suit any chord of the music.</summary>
internal static class Scale
{
    private const double C2Hz = 65.406;
    private const int NotesPerOctave = 7;
    private const double SemitonesPerOctave = 12;

    private static readonly int[] SemitonesAboveC = [0, 2, 4, 5, 7, 9, 11];

    private static readonly Note[] Pentatonic = [.. Enum.GetValues<Note>().Where(note => note.ToString()[0] is not ('F' or 'B'))];

    public static double Hz(this Note note)
    {
        (int octave, int degree) = Math.DivRem((int)note, NotesPerOctave);
        return C2Hz * Math.Pow(2, octave + SemitonesAboveC[degree] / SemitonesPerOctave);
    }

    public static Note OctaveDown(this Note note) => note - NotesPerOctave;

    /// <summary>The pentatonic note that many steps higher.</summary>
    public static Note Up(this Note note, int steps) => Pentatonic.Where(other => other >= note).ElementAt(steps);

    /// <summary>The pentatonic notes from one to the other, upwards or downwards.</summary>
    public static Note[] To(this Note first, Note last) => first <= last
        ? [.. Pentatonic.Where(note => note >= first && note <= last)]
        : [.. Enumerable.Reverse(last.To(first))];
}
