namespace JyCommon;

/// <summary>
/// Every player's best on every board, a line each: board, player and score, separated by tabs. Of equal scores the earlier
/// line ranks higher. Other players may write the file at any time, so it is read afresh for every use.
/// </summary>
internal sealed class ScoreFile(string path)
{
    /// <summary>How often a score that could not be written is tried again.</summary>
    private const float RetrySeconds = 2;

    private readonly DataFile _file = new(path);

    /// <summary>
    /// What this launch has reported. It is put back if another writer's copy overwrites it, or the file can't be written.
    /// </summary>
    private readonly Dictionary<(string Board, string Player), long> _reported = [];

    private bool _warned;
    private bool _retrying;

    public void Report(string board, string player, long score)
    {
        if (_reported.TryGetValue((board, player), out long best) && best >= score) return;
        _reported[(board, player)] = score;
        Synchronize();
    }

    public List<ScoreEntry> Ranking(string board) =>
    [
        .. Synchronize().Select(Parse).OfType<Line>().Where(line => line.Board == board)
            .OrderByDescending(line => line.Score).DistinctBy(line => line.Player)
            .Select((line, index) => new ScoreEntry(line.Score, line.Player, index + 1)),
    ];

    private static Line? Parse(string text) =>
        text.Split('\t') is [var board, var player, var number] && long.TryParse(number, out long score)
            ? new Line(board, PlayerNames.Clean(player), score)
            : null;

    /// <summary>The file's lines with this launch's reports merged in. A file that can't be read is never overwritten.</summary>
    private List<string> Synchronize()
    {
        List<string> lines = [];
        try
        {
            lines.AddRange((_file.Read() ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
            if (MergeInto(lines)) _file.Write(string.Join('\n', lines) + '\n');
            _warned = false;
        }
        catch (IOException failure)
        {
            MergeInto(lines);
            if (_reported.Count > 0) RetryLater();
            if (!_warned) Log.Warning($"{_file.FullPath}: {failure.Message} Leaderboard scores are not being saved.");
            _warned = true;
        }

        return lines;
    }

    /// <summary>Writes the scores that the file lacks once the disk takes them, rather than at the next best.</summary>
    private void RetryLater()
    {
        if (_retrying) return;
        _retrying = true;
        Tween.After(RetrySeconds, () =>
        {
            _retrying = false;
            Synchronize();
        });
    }

    private bool MergeInto(List<string> lines)
    {
        bool changed = false;
        foreach (((string board, string player), long score) in _reported)
        {
            long? ScoreIn(string text) =>
                Parse(text) is { } line && line.Board == board && line.Player == player ? line.Score : null;

            if (lines.Exists(text => ScoreIn(text) >= score)) continue;
            lines.RemoveAll(text => ScoreIn(text) is not null);
            lines.Add($"{board}\t{player}\t{score}");
            changed = true;
        }

        return changed;
    }

    private sealed record Line(string Board, string Player, long Score);
}
