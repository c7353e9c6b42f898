namespace JyCommon;

/// <summary>
/// Every player's best on every board, a line each: board, player and score, separated by tabs. Of equal scores the earlier
/// line ranks higher. Other players may write the file at any time, and it may be long, so it is read in the background
/// whenever it has changed; meanwhile the last reading serves, with this launch's reports merged in.
/// </summary>
internal sealed partial class ScoreFile(string path, string player)
{
    /// <summary>How much of the file is read. What lies beyond is left out, and left out again when the file is written back.</summary>
    public const long MaxBytes = 64 << 20;

    /// <summary>How many of each board's best are kept for its ranking.</summary>
    public const int MaxRows = 10_000;

    /// <summary>
    /// How many boards besides the game's own are ranked, so that a file of countless boards can't fill the memory. Their
    /// scores are written back all the same.
    /// </summary>
    public const int MaxOtherBoards = 16;

    /// <summary>How often a score that could not be written is tried again.</summary>
    private const float RetrySeconds = 2;

    private readonly DataFile _file = new(path);

    /// <summary>
    /// What this launch has reported. It is put back if another writer's copy overwrites it, or the file can't be written.
    /// </summary>
    private readonly Dictionary<(string Board, string Player), long> _reported = [];

    /// <summary>The player of this launch, whose own best is ranked even where it falls below the kept rows.</summary>
    public string Player { get; } = player;

    /// <summary>Each board's ranking in the last reading, with the reports merged in, as it was last asked for.</summary>
    private readonly Dictionary<string, BoardRanking> _merged = [];

    private readonly List<Action> _waitingForReading = [];
    private Reading? _reading;
    private int _queued;
    private int _answered;
    private string _lastDropped = "";
    private bool _warned;
    private bool _retrying;

    /// <summary>A new reading of the file has come in, perhaps while the game is paused.</summary>
    public event Action? Read;

    /// <summary>Whether the file is being read or written.</summary>
    public bool IsBusy => _answered != _queued;

    public void Report(string board, string player, long score)
    {
        if (_reported.TryGetValue((board, player), out long best) && best >= score) return;
        _reported[(board, player)] = score;
        _merged.Remove(board);
        Synchronize();
    }

    /// <summary>
    /// The board's ranking as it was last read, with this launch's reports. A file that has changed is read again. Without a
    /// report, the reading's own ranking serves as it is.
    /// </summary>
    public BoardRanking Ranking(string board)
    {
        if (!IsBusy && (_reading is null || !Equals(_reading.Stamp, StampOrNull()))) Synchronize();
        if (_merged.TryGetValue(board, out BoardRanking? ranking)) return ranking;
        ranking = _reading?.Rankings.GetValueOrDefault(board) ?? BoardRanking.Empty;
        (string, long)[] reports = [.. _reported.Where(report => report.Key.Board == board).Select(report => (report.Key.Player, report.Value))];
        return _merged[board] = reports.Length == 0 ? ranking : ranking.With(reports, MaxRows);
    }

    /// <summary>Starts reading the file, so that the rankings are ready when they are first asked for.</summary>
    public void ReadAhead()
    {
        if (_reading is null && !IsBusy) Synchronize();
    }

    /// <summary>Runs in a coming frame that the game isn't paused in, once the file has been read at least once, or could not be.</summary>
    public void WhenRead(Action then)
    {
        if (_reading is not null) Runtime.Post(then);
        else
        {
            _waitingForReading.Add(then);
            if (!IsBusy) Synchronize();
        }
    }

    /// <summary>
    /// Reads a score line, without a copy: its board, its player's name as cleaned, into <paramref name="room"/> if it must be,
    /// and its score. <paramref name="room"/> holds as many characters as the line.
    /// </summary>
    private static bool TryParse(ReadOnlySpan<char> text, Span<char> room, out Line line)
    {
        line = default;
        int first = text.IndexOf('\t');
        ReadOnlySpan<char> rest = text[(first + 1)..];
        int second = rest.IndexOf('\t');
        if (first < 0 || second < 0) return false;

        ReadOnlySpan<char> number = rest[(second + 1)..];
        if (number.Contains('\t') || !long.TryParse(number, out long score)) return false;
        line = new Line(text[..first], PlayerNames.Clean(rest[..second], room), score);
        return true;
    }

    /// <summary>Reads the file in the background, and writes it back first when it lacks a report.</summary>
    private void Synchronize()
    {
        int queued = ++_queued;
        var reported = new Dictionary<(string Board, string Player), long>(_reported);
        HashSet<string> kept = [.. LeaderboardIds.All, .. reported.Keys.Select(key => key.Board)];
        Background.Run(this, () => Reading.Of(_file, reported, Player, kept), reading => Adopt(queued, reading), fault => Fail(queued, fault));
    }

    private (long, DateTime)? StampOrNull()
    {
        try
        {
            return _file.Stamp;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void Adopt(int queued, Reading reading)
    {
        _answered = queued;
        _reading = reading;
        _merged.Clear();
        _warned = false;
        if (reading.Dropped() is { Length: > 0 } dropped && dropped != _lastDropped) Log.Warning($"{_file.FullPath}: {dropped}");
        _lastDropped = reading.Dropped();
        Answer();
        Read?.Invoke();
    }

    private void Fail(int queued, IOException fault)
    {
        _answered = queued;
        _reading ??= Reading.Empty;
        if (_reported.Count > 0) RetryLater();
        if (!_warned) Log.Warning($"{_file.FullPath}: {fault.Message} Leaderboard scores are not being saved.");
        _warned = true;
        Answer();
    }

    private void Answer()
    {
        foreach (Action then in _waitingForReading) Runtime.Post(then);
        _waitingForReading.Clear();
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

    /// <summary>A score line's fields, over the text that it was read from.</summary>
    private readonly ref struct Line(ReadOnlySpan<char> board, ReadOnlySpan<char> player, long score)
    {
        public readonly ReadOnlySpan<char> Board = board;
        public readonly ReadOnlySpan<char> Player = player;
        public readonly long Score = score;
    }
}
