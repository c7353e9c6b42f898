using System.Buffers;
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

    /// <summary>A UTF-16 unit takes at most three bytes, so a line of more bytes is certainly too long.</summary>
    private const int MaxLineBytes = 3 * MaxLineChars;

    private const int ReadBytes = 1 << 16;

    /// <summary>How many buffers of a size are kept for reading.</summary>
    private const int BuffersKept = 2;

    /// <summary>
    /// Files are read now on one thread and now on another, and the shared pool would keep a buffer for every thread that ever
    /// read one, for as long as the thread lives.
    /// </summary>
    private static readonly ArrayPool<byte> ByteBuffers = ArrayPool<byte>.Create(MaxLineBytes + ReadBytes, BuffersKept);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Buffers for the characters of lines read, on any thread; like the bytes', only a few are kept.</summary>
    public static ArrayPool<char> LineBuffers { get; } = ArrayPool<char>.Create(MaxLineBytes, BuffersKept);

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
    /// Hands each line to <paramref name="each"/> as it is read, until <paramref name="maxBytes"/> have been read; none when
    /// there is no such file. A line ends at a line feed or a carriage return, and one longer than <see cref="MaxLineChars"/>
    /// is left out. The text handed over lives until the call returns, and reading it makes no garbage a line.
    /// </summary>
    public void ReadLines(long maxBytes, Action<ReadOnlySpan<char>> each)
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
        if (stream is null) return;

        byte[] bytes = ByteBuffers.Rent(MaxLineBytes + ReadBytes);
        char[] chars = LineBuffers.Rent(MaxLineBytes);
        try
        {
            using (stream) LinesOf(stream, maxBytes, bytes, chars, each);
        }
        finally
        {
            ByteBuffers.Return(bytes);
            LineBuffers.Return(chars);
        }
    }

    /// <summary>Replaces the text in one step, so that no reader and no crash meets half a file.</summary>
    public void Write(string text) => Replace(stream => stream.Write(Encoding.UTF8.GetBytes(text)));

    /// <summary>Replaces the text with these lines, each ended by a line feed, in one step.</summary>
    public void WriteLines(IEnumerable<string> lines) => WriteLines(writer =>
    {
        foreach (string line in lines) writer.WriteLine(line);
    });

    /// <summary>Replaces the text with what <paramref name="write"/> writes, whose lines end in a line feed, in one step.</summary>
    public void WriteLines(Action<TextWriter> write) => Replace(stream =>
    {
        using var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true) { NewLine = "\n" };
        write(writer);
    });

    /// <summary>
    /// Adds a line at the end, ended by a line feed, and returns the file's size in bytes. It is a line of its own even when the
    /// file's last line was left without its line feed, so that the line is whole for a reader and for <see cref="KeepEnd"/>.
    /// </summary>
    public long AppendLine(string line) => Attempt(() =>
    {
        CreateFolder();
        bool open = EndsInsideALine();
        using FileStream stream = OrdinaryFile.OpenAppend(FullPath);
        stream.Write(Encoding.UTF8.GetBytes(open ? $"\n{line}\n" : $"{line}\n"));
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

    /// <summary>Whether the file's last byte is no line feed; false when there is no such file, or it is empty.</summary>
    private bool EndsInsideALine()
    {
        try
        {
            using FileStream stream = OrdinaryFile.OpenRead(FullPath);
            if (stream.Length == 0) return false;
            stream.Position = stream.Length - 1;
            return stream.ReadByte() != '\n';
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Reads the bytes in chunks, and decodes a line only once it is whole and short enough.</summary>
    private static void LinesOf(FileStream stream, long maxBytes, byte[] bytes, char[] chars, Action<ReadOnlySpan<char>> each)
    {
        // The start of the buffer holds what has been read of a line that hasn't ended yet.
        int held = 0, count = 0;
        bool tooLong = false, first = true;
        for (long left = maxBytes; left > 0 && (count = stream.Read(bytes, held, (int)Math.Min(ReadBytes, left))) > 0; left -= count)
        {
            int end = held + count, start = 0;
            if (first && bytes.AsSpan(0, end).StartsWith(ByteOrderMark)) start = ByteOrderMark.Length;
            first = false;
            for (int length; (length = bytes.AsSpan(start, end - start).IndexOfAny((byte)'\n', (byte)'\r')) >= 0; start += length + 1)
            {
                if (!tooLong) Decode(bytes.AsSpan(start, length), chars, each);
                tooLong = false;
            }

            held = end - start;
            tooLong |= held > MaxLineBytes;
            if (tooLong) held = 0;
            else bytes.AsSpan(start, held).CopyTo(bytes);
        }

        // A line that the bound cuts off is not whole.
        if (count == 0 && !tooLong && held > 0) Decode(bytes.AsSpan(0, held), chars, each);
    }

    private static void Decode(ReadOnlySpan<byte> line, char[] chars, Action<ReadOnlySpan<char>> each)
    {
        if (line.Length > MaxLineBytes) return;
        int length = Encoding.UTF8.GetChars(line, chars);
        if (length <= MaxLineChars) each(chars.AsSpan(0, length));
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
