using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>One launch of the real game with a <see cref="Witness"/> in it, played with the mouse until it is killed.</summary>
internal sealed class WitnessedLaunch : IDisposable
{
    /// <summary>How a drill ends that came to its claim or payment.</summary>
    public const string DrillDone = "done";

    private const int StartPatienceMs = 60_000;

    private readonly Process _game;
    private readonly SemaphoreSlim _suggested = new(0);
    private readonly Dictionary<string, string> _loaded = [];
    private readonly List<(string Key, string Value, long Time)> _changes = [];
    private readonly List<(string Pairs, long Time)> _owed = [];
    private readonly List<(string Keys, long Time)> _claimed = [];
    private readonly List<(string Window, long Time)> _spent = [];
    private readonly List<(string State, string Owed)> _stored = [];
    private string _loadedState = "";
    private volatile string[] _gesture = [];
    private long _killedAt;
    private Timer? _killer;
    private double _secondsAfterStrike = double.NaN;

    /// <param name="drill">What the mouse presses first, if anything in particular.</param>
    public WitnessedLaunch(string program, string dataFolder, VirtualDisplay display, Drill? drill = null)
    {
        _game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["DOTNET_STARTUP_HOOKS"] = typeof(Witness).Assembly.Location,
                [Drill.Variable] = drill?.Name,
            },
        })!;
        _game.OutputDataReceived += (_, line) => Hear(line.Data?.Split('\t') ?? []);
        _game.BeginOutputReadLine();
    }

    /// <summary>The window that was last on top.</summary>
    public string Place => _gesture[1];

    public int ChangeCount => _changes.Count;

    /// <summary>The claims made in this launch, by the keys that booked them.</summary>
    public IEnumerable<string> Claims => _claimed.SelectMany(claim => claim.Keys.Split(','));

    /// <summary>The windows in which coins were spent in this launch.</summary>
    public IEnumerable<string> Spendings => _spent.Select(spending => spending.Window);

    /// <summary>How the drill ended: done, given up, or not reached before the kill.</summary>
    public string DrillEnd { get; private set; } = "not finished";

    /// <summary>Whether the kill came so soon after a claim or a spending that the coins were still in the air.</summary>
    public bool KilledAfterStrike(double seconds) => _claimed.Concat(_spent)
        .Any(strike => Stopwatch.GetElapsedTime(strike.Time, _killedAt).TotalSeconds is >= 0 and var age && age <= seconds);

    /// <summary>
    /// Plays for so long from the lobby on, and sends SIGKILL, even in mid-drag; instead so long after the first claim or spending
    /// when <paramref name="afterStrike"/> has a number of seconds. False if it ends by itself.
    /// </summary>
    public bool PlayAndKill(VirtualDisplay display, TimeSpan time, double afterStrike = double.NaN)
    {
        if (!_suggested.Wait(StartPatienceMs)) return false;

        // The first gesture waited for the window to be placed.
        display.PlaceWindow();
        _suggested.Release();
        _secondsAfterStrike = afterStrike;
        using var killer = _killer = new Timer(_ => Kill(), null, time, Timeout.InfiniteTimeSpan);
        while (!_game.HasExited)
        {
            if (!_suggested.Wait(millisecondsTimeout: 100) || _suggested.CurrentCount > 0) continue;
            int[] points = Array.ConvertAll(_gesture[2..], int.Parse);
            display.Drag(new Vector2(points[0], points[1]), new Vector2(points[2], points[3]));
        }

        _game.WaitForExit();
        return Volatile.Read(ref _killedAt) != 0;
    }

    /// <summary>
    /// How long before the kill the oldest change was made that the next launch didn't load, and to which key. Infinite for a key
    /// that came back with a value it never had.
    /// </summary>
    public (double Seconds, string Key) LossAt(WitnessedLaunch next) =>
        _loaded.Keys.Union(_changes.Select(change => change.Key))
            .Select(key => (SecondsLost(key, next._loaded.GetValueOrDefault(key, Witness.Absent)), key))
            .Max();

    /// <summary>
    /// The claims that the save that the next launch loaded holds without their payment, and the spendings without their goods:
    /// those that were owed when the newest of the changes in it was made.
    /// </summary>
    public string[] OwedAt(WitnessedLaunch next)
    {
        long saved = _changes.Where(change => Kept(change, next._loaded.GetValueOrDefault(change.Key, Witness.Absent)))
            .Select(change => change.Time).DefaultIfEmpty(0).Max();
        return _owed.LastOrDefault(owed => owed.Time <= saved).Pairs is { } pairs and not Witness.Absent ? pairs.Split(';') : [];
    }

    /// <summary>
    /// What the state that the next launch loaded owed when this launch stored it: claims without their payment. Null when it is
    /// none of the states that this launch loaded or stored.
    /// </summary>
    public string[]? StoredOwingAt(WitnessedLaunch next)
    {
        int stored = _stored.FindLastIndex(state => state.State == next._loadedState);
        if (stored < 0) return next._loadedState == _loadedState ? [] : null;
        return _stored[stored].Owed is not Witness.Absent and var owed ? owed.Split(';') : [];
    }

    public void Dispose()
    {
        _game.Kill();
        _game.Dispose();
    }

    private double SecondsLost(string key, string restored)
    {
        var changes = _changes.FindAll(change => change.Key == key);
        int kept = changes.FindLastIndex(change => change.Value == restored);
        if (kept < 0 && restored != _loaded.GetValueOrDefault(key, Witness.Absent)) return double.PositiveInfinity;
        return kept + 1 == changes.Count ? 0 : Stopwatch.GetElapsedTime(changes[kept + 1].Time, _killedAt).TotalSeconds;
    }

    /// <summary>Whether a change is in the state that the next launch loaded: it is the last one to that key's loaded value.</summary>
    private bool Kept((string Key, string Value, long Time) change, string restored) =>
        change.Value == restored
        && _changes.FindLastIndex(other => other.Key == change.Key && other.Value == restored) == _changes.IndexOf(change);

    private void Kill()
    {
        Volatile.Write(ref _killedAt, Stopwatch.GetTimestamp());
        _game.Kill();
    }

    private void Hear(string[] fields)
    {
        if (fields is [Witness.Loaded, var key, var value]) _loaded[key] = value;
        if (fields is [Witness.Changed, _, _, var time]) _changes.Add((fields[1], fields[2], long.Parse(time)));
        if (fields is [Witness.Owed, var pairs, var when]) _owed.Add((pairs, long.Parse(when)));
        if (fields is [Witness.Drilled, var end]) DrillEnd = end;
        if (fields is [Witness.LoadedState, var state]) _loadedState = state;
        if (fields is [Witness.Stored, var storedState, var storedOwed]) _stored.Add((storedState, storedOwed));
        if (fields is [Witness.Claimed or Witness.Spent, var what, var at])
        {
            (fields[0] == Witness.Claimed ? _claimed : _spent).Add((what, long.Parse(at)));
            if (!double.IsNaN(_secondsAfterStrike)) _killer?.Change(TimeSpan.FromSeconds(_secondsAfterStrike), Timeout.InfiniteTimeSpan);
            _secondsAfterStrike = double.NaN;
        }
        if (fields is not [Witness.Gesture, ..]) return;

        _gesture = fields;
        _suggested.Release();
    }
}
