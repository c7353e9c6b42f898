using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>One launch of the real game with a <see cref="Witness"/> in it, played with the mouse until it is killed.</summary>
internal sealed class WitnessedLaunch : IDisposable
{
    private const int StartPatienceMs = 60_000;

    private readonly Process _game;
    private readonly SemaphoreSlim _suggested = new(0);
    private readonly Dictionary<string, string> _loaded = [];
    private readonly List<(string Key, string Value, long Time)> _changes = [];
    private volatile string[] _gesture = [];
    private long _killedAt;

    public WitnessedLaunch(string program, string dataFolder, VirtualDisplay display)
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
            },
        })!;
        _game.OutputDataReceived += (_, line) => Hear(line.Data?.Split('\t') ?? []);
        _game.BeginOutputReadLine();
    }

    /// <summary>The window that was last on top.</summary>
    public string Place => _gesture[1];

    public int ChangeCount => _changes.Count;

    /// <summary>Plays for so long from the lobby on, and sends SIGKILL, even in mid-drag. False if it ends sooner.</summary>
    public bool PlayAndKill(VirtualDisplay display, TimeSpan time)
    {
        if (!_suggested.Wait(StartPatienceMs)) return false;

        display.PlaceWindow();
        using var killer = new Timer(_ => Kill(), null, time, Timeout.InfiniteTimeSpan);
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

    private void Kill()
    {
        Volatile.Write(ref _killedAt, Stopwatch.GetTimestamp());
        _game.Kill();
    }

    private void Hear(string[] fields)
    {
        if (fields is [Witness.Loaded, var key, var value]) _loaded[key] = value;
        if (fields is [Witness.Changed, _, _, var time]) _changes.Add((fields[1], fields[2], long.Parse(time)));
        if (fields is not [Witness.Gesture, ..]) return;

        _gesture = fields;
        _suggested.Release();
    }
}
