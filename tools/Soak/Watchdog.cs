namespace Pomelu.Tools;

/// <summary>Looks over a launch between its frames, and throws at the first thing that is wrong.</summary>
/// <param name="reached">Gets the names of the window classes that show.</param>
internal sealed class Watchdog(HeadlessHost game, HashSet<string> reached)
{
    private const double BlockedSeconds = 15;
    private const double BuriedSeconds = 3;
    private const int IgnoredMoves = 40;
    private const double LookSeconds = 0.15;
    private const double DrawingSeconds = 20;
    private const float DrawingScale = 0.05f;

    private readonly LeakWatch _leaks = new();
    private double _nextLook;
    private double _nextDrawing = DrawingSeconds;
    private double _touchedAt;
    private double _tidyAt;
    private double _tookMovesAt;
    private string _busyPosition = "";
    private (string Position, int Moves) _stale = ("", 0);

    public IReadOnlyList<Seat> Seats { get; set; } = [];

    public void Check()
    {
        game.ThrowIfErrors();
        if (Time.Real < _nextLook) return;
        _nextLook = Time.Real + LookSeconds;

        foreach (UIBase window in UIRoot.inst.Windows.Where(window => window._IsShow)) reached.Add(window.GetType().FullName!);
        CheckInput();
        CheckNothingIsBuried();
        CheckStocks();
        _leaks.Check();
        DrawNowAndThen();
    }

    /// <summary>Hears of a real move, and of the position that it was made in.</summary>
    public void NoteMove(string position)
    {
        _stale = (position, position == _stale.Position ? _stale.Moves + 1 : 1);
        if (_stale.Moves > IgnoredMoves)
            throw new SoakException($"Input is blocked: {IgnoredMoves} moves have left \"{position}\" as it was.");
    }

    /// <summary>No saved number may be negative but one: the offers left in falling blocks, whose last is number 0.</summary>
    private static void CheckStocks()
    {
        foreach ((string key, object value) in Store.Values)
        {
            if (value is < 0 && key != "_ReviveCount") throw new SoakException($"\"{key}\" is negative: {value}.");
        }
    }

    private void CheckInput()
    {
        if (Control.Reachable.Any()) _touchedAt = Time.Real;
        if (Seats.FirstOrDefault(seat => seat.IsOnTop) is not { } seat || seat.TakesMoves() || IsPlayingOut(seat))
            _tookMovesAt = Time.Real;

        if (Time.Real - Math.Min(_touchedAt, _tookMovesAt) <= BlockedSeconds) return;

        string input = _touchedAt <= _tookMovesAt ? "touch" : "move";
        throw new SoakException($"Input is blocked: {Seat.TopWindow?.Name} has taken no {input} for {BlockedSeconds} s.");
    }

    /// <summary>The lobby and the games fill the screen, so a window that stays open below one has no way out.</summary>
    private void CheckNothingIsBuried()
    {
        Node[] windows = [.. Seat.Windows];
        if (!windows.Skip(1).Any(window => window.Name == Seat.Lobby || Seats.Any(seat => seat.Window == window.Name)))
            _tidyAt = Time.Now;
        if (Time.Now - _tidyAt <= BuriedSeconds) return;
        throw new SoakException($"A window is buried: {string.Join(" below ", windows.Select(window => window.Name))}.");
    }

    /// <summary>A chain of clearings may be long, but the board changes all through it.</summary>
    private bool IsPlayingOut(Seat seat)
    {
        (string before, _busyPosition) = (_busyPosition, seat.Position());
        return _busyPosition != before;
    }

    /// <summary>Painting can fail too.</summary>
    private void DrawNowAndThen()
    {
        if (Time.Real < _nextDrawing) return;
        _nextDrawing = Time.Real + DrawingSeconds;
        game.Capture(DrawingScale).Dispose();
    }
}
