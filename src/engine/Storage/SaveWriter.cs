namespace Pomelu.Engine;

/// <summary>
/// Writes states to a save file on a thread of its own. A state that a newer one overtakes is never written. A save that
/// disappears from the disk, with the game or at its end, is written again.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    /// <summary>How soon a failed save is tried again, and how often the disk is asked whether the save is still there.</summary>
    private const int RetryMs = 1000;

    private readonly SaveFile _file;
    private readonly AutoResetEvent _wake = new(false);
    private Thread? _thread;
    private Dictionary<string, object>? _waiting;

    /// <summary>The state last written, or loaded. The writer's thread alone touches it.</summary>
    private Dictionary<string, object>? _saved;

    private string? _unreportedFault;
    private volatile bool _unreportedRecovery;
    private volatile bool _unreportedRewrite;
    private string _lastFault = "";
    private volatile bool _failing;
    private volatile bool _closing;

    /// <param name="file">The save file, which the writer then owns.</param>
    /// <param name="loaded">What the file held at the start, which the caller must not touch again.</param>
    public SaveWriter(SaveFile file, Dictionary<string, object> loaded)
    {
        _file = file;
        if (loaded.Count == 0) return;
        _saved = loaded;
        StartThread();
    }

    /// <summary>Whether the latest state handed over could not be written. Once disposed: whether it never was.</summary>
    public bool IsFailing => _failing;

    /// <summary>Takes over a state, which the caller must not touch again.</summary>
    public void Save(Dictionary<string, object> values)
    {
        Volatile.Write(ref _waiting, values);
        _wake.Set();
        if (_thread is null) StartThread();
    }

    /// <summary>Logs that saving has begun to fail, once for each run of failures, and its end. Main thread only, as the log is.</summary>
    public void ReportFault()
    {
        if (_unreportedRewrite)
        {
            _unreportedRewrite = false;
            Log.Warning($"The save was gone from {_file.Folder}, and is written there again.");
        }

        if (Interlocked.Exchange(ref _unreportedFault, null) is { } fault)
            Log.Error($"Progress can't be saved in {_file.Folder}; trying again while the game runs. {fault}");
        if (!_unreportedRecovery || _failing) return;
        _unreportedRecovery = false;
        Log.Info($"Progress is saved again in {_file.Folder}.");
    }

    /// <summary>Makes a last attempt at what is still unsaved, and says so in the log when that fails too.</summary>
    public void Dispose()
    {
        _closing = true;
        _wake.Set();
        _thread?.Join();
        _wake.Dispose();
        _file.Dispose();
        if (!_failing)
        {
            ReportFault();
            return;
        }

        _unreportedFault = null;
        Log.Error($"The game ends with progress that could not be saved in {_file.Folder}. {_lastFault}");
    }

    private void StartThread()
    {
        _thread = new Thread(Run) { Name = "Saving", IsBackground = true };
        _thread.Start();
    }

    private void Run()
    {
        Dictionary<string, object>? unsaved = null;
        for (bool last = false; !last;)
        {
            _wake.WaitOne(RetryMs);
            last = _closing;
            unsaved = Interlocked.Exchange(ref _waiting, null) ?? unsaved ?? Gone();
            if (unsaved is null) continue;

            bool wasFailing = _failing;
            try
            {
                _file.Write(unsaved);
                (_saved, unsaved) = (unsaved, null);
                _unreportedRecovery |= _failing;
                _failing = false;
            }
            catch (Exception fault) when (SaveFile.IsDiskFault(fault))
            {
                _lastFault = fault.Message;
                if (!_failing) Volatile.Write(ref _unreportedFault, fault.Message);
                _failing = true;
            }

            // The game tells the player at once, though nothing else moves.
            if (_failing != wasFailing) Runtime.Wake();
        }
    }

    /// <summary>The state last saved, when it has gone from the disk: deleted with its backup, or with the whole folder.</summary>
    private Dictionary<string, object>? Gone()
    {
        if (_saved is null || _file.Exists) return null;
        _unreportedRewrite = true;
        return _saved;
    }
}
