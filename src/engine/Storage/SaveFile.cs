namespace Pomelu.Engine;

/// <summary>The save file of a data folder, its last good copy, and the lock that keeps other launches out.</summary>
internal sealed class SaveFile(string folder) : IDisposable
{
    public const string Name = "save.dat";
    public const string BackupName = "save.bak";
    public const string TemporaryName = "save.tmp";
    public const string LockName = "save.lock";

    private readonly string _path = Path.Combine(folder, Name);
    private readonly string _backupPath = Path.Combine(folder, BackupName);

    /// <summary>Files that could not be read and are still in their place. Nothing is written until they are out of the way.</summary>
    private readonly List<string> _damaged = [];

    private FileStream? _lock;

    public string Folder => folder;

    /// <summary>Whether the save file is in its place.</summary>
    public bool Exists => File.Exists(_path);

    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Takes the folder and gives the newest whole state in it. A damaged file is set aside at the first save.</summary>
    /// <exception cref="AlreadyRunningException">Another launch has the folder.</exception>
    /// <exception cref="SaveDeniedException">A save that is needed may not be read. Nothing in the folder has changed.</exception>
    public Dictionary<string, object> Open()
    {
        try
        {
            Lock();
        }
        catch (IOException) when (File.Exists(Path.Combine(folder, LockName)))
        {
            throw new AlreadyRunningException(folder);
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            // A folder that can't be written may still be read. The first save tries again, and reports it.
        }

        try
        {
            return Read(_path) ?? Read(_backupPath) ?? [];
        }
        catch (SaveDeniedException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Replaces the saved state. Whenever this is cut short, the folder holds the old state or the new one.</summary>
    public void Write(Dictionary<string, object> values)
    {
        Lock();
        SetDamagedAside();

        string temporary = Path.Combine(folder, TemporaryName);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
        {
            stream.Write(SaveFormat.Encode(values));
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(_path)) File.Replace(temporary, _path, _backupPath);
        else File.Move(temporary, _path);
    }

    public void Dispose() => _lock?.Dispose();

    /// <summary>Holds the lock, and takes it anew when the folder was deleted under the game, so that it keeps others out.</summary>
    private void Lock()
    {
        string path = Path.Combine(folder, LockName);
        if (_lock is not null && !File.Exists(path))
        {
            _lock.Dispose();
            _lock = null;
        }

        Directory.CreateDirectory(folder);
        _lock ??= new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
    }

    /// <summary>The state in a file; null when there is none, or when it is damaged and must be set aside.</summary>
    private Dictionary<string, object>? Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException || Directory.Exists(path))
        {
            return null;
        }
        catch (UnauthorizedAccessException fault)
        {
            // Not damage: the file may be whole, and setting it aside or starting afresh would hide the player's progress.
            throw new SaveDeniedException(path, fault);
        }
        catch (IOException fault)
        {
            return SetAsideLater(path, fault);
        }

        try
        {
            return SaveFormat.Decode(bytes);
        }
        catch (Exception fault)
        {
            return SetAsideLater(path, fault);
        }
    }

    private Dictionary<string, object>? SetAsideLater(string path, Exception fault)
    {
        Log.Warning($"{path} can't be read and will be set aside. {fault.Message}");
        _damaged.Add(path);
        return null;
    }

    private void SetDamagedAside()
    {
        foreach (string path in _damaged.Where(File.Exists))
            File.Move(path, Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(aside => !Path.Exists(aside)));
        _damaged.Clear();
    }
}
