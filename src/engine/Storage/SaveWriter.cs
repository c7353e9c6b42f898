namespace Pomelu.Engine;

/// <summary>Writes states to a save file on a thread of its own. A state that a newer one overtakes is never written.</summary>
internal sealed class SaveWriter(SaveFile file) : IDisposable
{
    private const int RetryMs = 1000;

    private readonly AutoResetEvent _wake = new(false);
    private Thread? _thread;
    private Dictionary<string, object>? _waiting;
    private string? _unreportedFault;
    private volatile bool _unreportedRecovery;
    private string _lastFault = "";
    private volatile bool _failing;
    private volatile bool _closing;

    /// <summary>Whether the latest state handed over could not be written. Once disposed: whether it never was.</summary>
    public bool IsFailing => _failing;

    /// <summary>Takes over a state, which the caller must not touch again.</summary>
    public void Save(Dictionary<string, object> values)
    {
        Volatile.Write(ref _waiting, values);
        _wake.Set();
        if (_thread is not null) return;

        _thread = new Thread(Run) { Name = "Saving", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Logs that saving has begun to fail, once for each run of failures, and its end. Main thread only, as the log is.</summary>
    public void ReportFault()
    {
        if (Interlocked.Exchange(ref _unreportedFault, null) is { } fault)
            Log.Error($"Progress can't be saved in {file.Folder}; trying again while the game runs. {fault}");
        if (!_unreportedRecovery || _failing) return;
        _unreportedRecovery = false;
        Log.Info($"Progress is saved again in {file.Folder}.");
    }

    /// <summary>Makes a last attempt at what is still unsaved, and says so in the log when that fails too.</summary>
    public void Dispose()
    {
        _closing = true;
        _wake.Set();
        _thread?.Join();
        _wake.Dispose();
        file.Dispose();
        if (!_failing)
        {
            ReportFault();
            return;
        }

        _unreportedFault = null;
        Log.Error($"The game ends with progress that could not be saved in {file.Folder}. {_lastFault}");
    }

    private void Run()
    {
        Dictionary<string, object>? unsaved = null;
        for (bool last = false; !last;)
        {
            _wake.WaitOne(_failing ? RetryMs : Timeout.Infinite);
            last = _closing;
            unsaved = Interlocked.Exchange(ref _waiting, null) ?? unsaved;
            if (unsaved is null) continue;

            bool wasFailing = _failing;
            try
            {
                file.Write(unsaved);
                unsaved = null;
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
}
