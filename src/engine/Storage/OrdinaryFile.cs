namespace Pomelu.Engine;

/// <summary>
/// Opens only ordinary files. A link, a pipe, a device or a folder in a file's place may have been put there by another user
/// or program, so it is refused, never followed or waited on. A file is replaced by a draft: a new file under a name nobody
/// can guess, which is moved over it.
/// </summary>
public static class OrdinaryFile
{
    public const string DraftEnding = ".tmp";

    /// <summary>Drafts of the same name that may be met before one is made; a random name is almost never taken.</summary>
    private const int DraftAttempts = 8;

    /// <summary>Read and write for everyone, as the system's mask of new files allows.</summary>
    internal const UnixFileMode NewFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    /// <summary>What lies at a path, without following a link; null when nothing does.</summary>
    /// <exception cref="PathTooLongException">The path is longer than the system allows.</exception>
    public static FileKind? KindOf(string path)
    {
        if (UnixFiles.Usable) return UnixFiles.KindOf(path);

        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Folder;
        return info.Exists ? FileKind.Ordinary : null;
    }

    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="NotOrdinaryFileException">Something else lies there.</exception>
    public static FileStream OpenRead(string path) => Open(path, append: false);

    /// <summary>Opens a file to write at its end, and makes it when there is none.</summary>
    /// <exception cref="NotOrdinaryFileException">Something else lies there.</exception>
    public static FileStream OpenAppend(string path) => Open(path, append: true);

    /// <summary>All of a file's bytes.</summary>
    /// <exception cref="IOException">It is longer than <paramref name="maxBytes"/>, or can't be read.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using FileStream stream = OpenRead(path);
        if (stream.Length > maxBytes)
            throw new IOException($"{path} is {stream.Length} bytes long, more than the {maxBytes} that such a file may have.");
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes a draft beside the file and moves it over the file, which keeps its permissions. With a backup, the file that is
    /// replaced becomes the backup. A crash leaves the old file or the new one, and perhaps the draft.
    /// </summary>
    /// <exception cref="NotOrdinaryFileException">Something other than an ordinary file lies at the file's place or the backup's.</exception>
    public static void Replace(string path, Action<FileStream> write, string? backup = null)
    {
        bool replacing = RefuseUnlessOrdinary(path);
        if (backup is not null) RefuseUnlessOrdinary(backup);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = replacing ? File.GetUnixFileMode(path) : NewFileMode;

        string draft = "";
        try
        {
            using (FileStream stream = CreateDraft(path, options, out draft)) write(stream);
            if (replacing && backup is not null) File.Replace(draft, path, backup);
            else File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (draft.Length > 0 && KindOf(draft) == FileKind.Ordinary) File.Delete(draft);
        }
    }

    /// <summary>Whether an ordinary file lies there: false when nothing does.</summary>
    /// <exception cref="NotOrdinaryFileException">Something else does.</exception>
    public static bool RefuseUnlessOrdinary(string path) => KindOf(path) switch
    {
        null => false,
        FileKind.Ordinary => true,
        FileKind kind => throw new NotOrdinaryFileException(path, kind),
    };

    /// <summary>A new file beside another: "save.dat.k3x9q2mw.tmp" beside "save.dat". Creating it never follows a link.</summary>
    private static FileStream CreateDraft(string path, FileStreamOptions options, out string draft)
    {
        for (int attempt = 1; ; attempt++)
        {
            draft = $"{path}.{Path.GetFileNameWithoutExtension(Path.GetRandomFileName())}{DraftEnding}";
            try
            {
                return new FileStream(draft, options);
            }
            catch (IOException) when (attempt < DraftAttempts && KindOf(draft) is not null)
            {
                // Another draft, or something planted under that name: it is passed by.
            }
            catch (IOException) when (KindOf(draft) is not null)
            {
                draft = "";
                throw;
            }
        }
    }

    private static FileStream Open(string path, bool append)
    {
        if (UnixFiles.Usable) return UnixFiles.Open(path, append);

        if (KindOf(path) is { } kind and not FileKind.Ordinary) throw new NotOrdinaryFileException(path, kind);
        return append
            ? new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }
}

public enum FileKind
{
    Ordinary,
    Link,
    Folder,
    Pipe,
    Device,
    Socket,
}

/// <summary>Something other than an ordinary file lies where one is read or replaced.</summary>
public sealed class NotOrdinaryFileException(string path, FileKind kind)
    : IOException($"{path} is {Describe(kind)}, not an ordinary file, so the game neither reads nor replaces it.")
{
    public FileKind Kind => kind;

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Link => "a link",
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        _ => "a socket",
    };
}
