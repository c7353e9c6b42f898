using System.Collections;

namespace JyCommon;

/// <summary>
/// A board's ranking, best first, made whole off the main thread and never changed: its scores in one array and its names in
/// one string, so that a long ranking is a handful of objects for the collector to follow, and a row becomes a
/// <see cref="ScoreEntry"/> only when it is asked for. The player's own best may follow the rows at its true place below them.
/// </summary>
internal sealed class BoardRanking : IReadOnlyList<ScoreEntry>
{
    public static readonly BoardRanking Empty = new([], [], "", null);

    private readonly long[] _scores;

    /// <summary>Where each row's name ends in <see cref="_names"/>; it begins where the one before ends.</summary>
    private readonly int[] _nameEnds;

    private readonly string _names;

    private BoardRanking(long[] scores, int[] nameEnds, string names, ScoreEntry? beyond) =>
        (_scores, _nameEnds, _names, Beyond) = (scores, nameEnds, names, beyond);

    /// <summary>The player's own best at its place below the rows, if it falls there.</summary>
    public ScoreEntry? Beyond { get; }

    /// <summary>The rows, and the player's own best below them.</summary>
    public int Count => Rows + (Beyond is null ? 0 : 1);

    private int Rows => _scores.Length;

    public ScoreEntry this[int index] =>
        index == Rows && Beyond is not null ? Beyond : new ScoreEntry(_scores[index], new string(NameAt(index)), index + 1);

    /// <summary>Rows given as scores with their names, best first, and the names' ends in <paramref name="names"/>.</summary>
    public static BoardRanking Of(long[] scores, int[] nameEnds, string names, ScoreEntry? beyond) =>
        scores.Length == 0 && beyond is null ? Empty : new(scores, nameEnds, names, beyond);

    /// <summary>The place of a player's row, counting the best below the rows; -1 if the player has none.</summary>
    public int IndexOf(ReadOnlySpan<char> player)
    {
        for (int row = 0; row < Rows; row++)
        {
            if (NameAt(row).SequenceEqual(player)) return row;
        }

        return Beyond is not null && player.SequenceEqual(Beyond.PlayerId) ? Rows : -1;
    }

    /// <summary>So many entries from a place on, for a page or a range.</summary>
    public ScoreEntry[] Slice(int start, int length) => [.. Enumerable.Range(start, length).Select(index => this[index])];

    /// <summary>
    /// The ranking with these reports in it, each below the equal scores that were there first, and above none of the rows if
    /// it doesn't beat the last of <paramref name="maxRows"/>: it stands no higher than the place the reading found, until a
    /// reading that has it finds its own.
    /// </summary>
    public BoardRanking With(IEnumerable<(string Player, long Score)> reports, int maxRows)
    {
        // A row is either one of these, by its place, or a report, by its name.
        List<(long Score, int Read, string? Reported)> rows = [.. _scores.Select((score, row) => (score, row, (string?)null))];
        ScoreEntry? beyond = Beyond;
        ReadOnlySpan<char> Name((long, int Read, string? Reported) row) => row.Reported ?? NameAt(row.Read);
        foreach ((string player, long score) in reports)
        {
            int old = rows.FindIndex(row => Name(row).SequenceEqual(player));
            if (old >= 0 && rows[old].Score >= score) continue;
            if (old >= 0) rows.RemoveAt(old);
            int below = rows.FindIndex(row => row.Score < score);
            if (below < 0 && rows.Count >= maxRows)
            {
                if (beyond is null || beyond.Value < score) beyond = new ScoreEntry(score, player, beyond?.Rank ?? rows.Count + 1);
                continue;
            }

            rows.Insert(below >= 0 ? below : rows.Count, (score, -1, player));
        }

        int[] ends = new int[rows.Count];
        for (int row = 0, end = 0; row < rows.Count; row++) ends[row] = end += Name(rows[row]).Length;
        string names = string.Create(ends.Length == 0 ? 0 : ends[^1], (this, rows), static (room, state) =>
        {
            foreach ((_, int read, string? reported) in state.rows)
            {
                ReadOnlySpan<char> name = reported ?? state.Item1.NameAt(read);
                name.CopyTo(room);
                room = room[name.Length..];
            }
        });

        if (beyond is not null && rows.Exists(row => Name(row).SequenceEqual(beyond.PlayerId))) beyond = null;
        return Of([.. rows.Select(row => row.Score)], ends, names, beyond);
    }

    public IEnumerator<ScoreEntry> GetEnumerator()
    {
        for (int index = 0; index < Count; index++) yield return this[index];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ReadOnlySpan<char> NameAt(int row) => _names.AsSpan()[(row == 0 ? 0 : _nameEnds[row - 1]).._nameEnds[row]];
}
