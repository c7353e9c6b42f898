using System.Text;

namespace Pomelu.Engine;

/// <summary>
/// A text file in the data folder, or anywhere else if its path is absolute. Every failure is an <see cref="IOException"/>.
/// Only an ordinary file is read or replaced, never a link, a pipe or a device in its place.
/// </summary>
public sealed class DataFile(string path)
{
    /// <summary>What <see cref="Read"/> takes at most: far more than a file of settings needs.</summary>
    public const long MaxReadBytes = 4 << 20;

    /// <summary>A longer line is left out by <see cref="ReadLines"/>, so that a file without line feeds can't flood it.</summary>
    public const int MaxLineChars = 1 << 16;

    private const int ReadChars = 4096;

    public string FullPath { get; } = Path.Combine(Runtime.Platform.DataFolder, path);

    /// <summary>The file's size in bytes and the time it was last written; null when there is no such file.</summary>
    public (long Bytes, DateTime Written)? Stamp => Attempt(() =>
        new FileInfo(FullPath) is { Exists: true } info ? (info.Length, info.LastWriteTimeUtc) : ((long, DateTime)?)null);

    /// <summary>The text; null when there is no such file.</summary>
    public string? Read() => Attempt(() =>
    {
        try
        {
            return Encoding.UTF8.GetString(OrdinaryFile.ReadAll(FullPath, MaxReadBytes));
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    });

    /// <summary>
    /// The lines, read as they are asked for, until <paramref name="maxBytes"/> have been read; none when there is no such
    /// file. A line ends at a line feed or a carriage return, and one longer than <see cref="MaxLineChars"/> is left out. The
    /// file is open until they have all been read.
    /// </summary>
    public IEnumerable<string> ReadLines(long maxBytes)
    {
        FileStream? stream = Attempt(() =>
        {
            try
            {
                return OrdinaryFile.OpenRead(FullPath);
            }
            catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        });
        return stream is null ? [] : LinesOf(stream, maxBytes);
    }

    /// <summary>Replaces the text in one step, so that no reader and no crash meets half a file.</summary>
    public void Write(string text) => Replace(stream => stream.Write(Encoding.UTF8.GetBytes(text)));

    /// <summary>Replaces the text with these lines, each ended by a line feed, in one step.</summary>
    public void WriteLines(IEnumerable<string> lines) => Replace(stream =>
    {
        using var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true) { NewLine = "\n" };
        foreach (string line in lines) writer.WriteLine(line);
    });

    /// <summary>Adds text at the end, and returns the file's size in bytes.</summary>
    public long Append(string text) => Attempt(() =>
    {
        CreateFolder();
        using FileStream stream = OrdinaryFile.OpenAppend(FullPath);
        stream.Write(Encoding.UTF8.GetBytes(text));
        return stream.Length;
    });

    /// <summary>Keeps the whole lines in the last <paramref name="bytes"/> of the file, which is read no further back.</summary>
    public void KeepEnd(int bytes) => Attempt(() =>
    {
        using FileStream old = OrdinaryFile.OpenRead(FullPath);
        if (old.Length <= bytes) return true;

        // The byte before the part that is kept tells whether that part begins with a whole line.
        byte[] end = new byte[bytes + 1];
        old.Position = old.Length - end.Length;
        old.ReadExactly(end);
        int first = Array.IndexOf(end, (byte)'\n') + 1;
        Replace(draft => draft.Write(end.AsSpan(first > 0 ? first : end.Length)));
        return true;
    });

    private static IEnumerable<string> LinesOf(FileStream stream, long maxBytes)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var line = new StringBuilder();
        bool tooLong = false;
        char[] buffer = new char[ReadChars];
        int count = 0;
        while (stream.Position <= maxBytes && (count = reader.Read(buffer)) > 0)
        {
            for (int i = 0; i < count; i++)
            {
                char next = buffer[i];
                if (next is '\n' or '\r')
                {
                    if (!tooLong) yield return line.ToString();
                    (tooLong, line.Length) = (false, 0);
                }
                else if (line.Length < MaxLineChars) line.Append(next);
                else tooLong = true;
            }
        }

        // A line that the bound cuts off is not whole.
        if (count == 0 && !tooLong && line.Length > 0) yield return line.ToString();
    }

    private void Replace(Action<FileStream> write) => Attempt(() =>
    {
        CreateFolder();
        OrdinaryFile.Replace(FullPath, write);
        return true;
    });

    private static T Attempt<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException(failure.Message, failure);
        }
    }

    private void CreateFolder() => Directory.CreateDirectory(Path.GetDirectoryName(FullPath)!);
}
