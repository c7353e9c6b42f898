namespace Pomelu.Engine;

/// <summary>The save file of a data folder, its last good copy, and the lock that keeps other launches out.</summary>
internal sealed class SaveFile(string folder) : IDisposable
{
    public const string Name = "save.dat";
    public const string BackupName = "save.bak";
    public const string LockName = "save.lock";

    /// <summary>Far more than any save; what is longer is no save, and is not read.</summary>
    public const long MaxBytes = 16 << 20;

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
    /// <exception cref="UnusableFolderException">The folder, or a save, is something that can't hold saves.</exception>
    public Dictionary<string, object> Open()
    {
        RefuseUnusable();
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
        catch (Exception fault) when (fault is SaveDeniedException or UnusableFolderException)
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

        OrdinaryFile.Replace(
            _path,
            draft =>
            {
                draft.Write(SaveFormat.Encode(values));
                draft.Flush(flushToDisk: true);
            },
            _backupPath);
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
        OrdinaryFile.RefuseUnlessOrdinary(path);
        _lock ??= new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
    }

    /// <summary>
    /// Refuses a folder that is a file, a path too long to use, and a link, pipe, device or folder in a save's place: with
    /// them the game would play on without ever saving, or wait for ever on a pipe.
    /// </summary>
    private void RefuseUnusable()
    {
        try
        {
            if (OrdinaryFile.KindOf(folder) is not null && !Directory.Exists(folder)) throw new UnusableFolderException(folder);
            foreach (string path in new[] { _path, _backupPath, Path.Combine(folder, LockName) })
                OrdinaryFile.RefuseUnlessOrdinary(path);
        }
        catch (Exception fault) when (fault is NotOrdinaryFileException or PathTooLongException)
        {
            throw new UnusableFolderException(folder, fault);
        }
    }

    /// <summary>The state in a file; null when there is none, or when it is damaged and must be set aside.</summary>
    private Dictionary<string, object>? Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = OrdinaryFile.ReadAll(path, MaxBytes);
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception fault) when (fault is NotOrdinaryFileException or PathTooLongException)
        {
            throw new UnusableFolderException(folder, fault);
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
