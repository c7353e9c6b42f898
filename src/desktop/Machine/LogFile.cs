using System.Text;

namespace Pomelu.Desktop;

/// <summary>Keeps the log in the data folder, in two files of bounded size, and shows what went wrong on the terminal.</summary>
internal sealed class LogFile(string folder, TextWriter terminal)
{
    public const string Name = "pomelu.log";
    public const long MaxBytes = 512 << 10;

    /// <summary>A fault that ends the game is written from whichever thread met it.</summary>
    private static readonly Lock Writing = new();

    private readonly string _path = Path.Combine(folder, Name);
    private LogEntry _last;
    private bool _refused;

    /// <summary>A fault that comes back frame after frame is written once.</summary>
    public void Write(LogEntry entry)
    {
        lock (Writing) WriteAlone(entry);
    }

    private void WriteAlone(LogEntry entry)
    {
        if (entry == _last) return;
        _last = entry;
        if (entry.Kind >= LogKind.Warning) terminal.WriteLine(entry.Text);

        try
        {
            if (new FileInfo(_path) is { Exists: true, Length: >= MaxBytes } full) full.MoveTo(_path + ".old", overwrite: true);
            using FileStream file = OrdinaryFile.OpenAppend(_path);
            file.Write(Encoding.UTF8.GetBytes($"{DateTime.UtcNow:u} {entry.Kind}: {entry.Text}\n{entry.StackTrace}".TrimEnd() + "\n"));
        }
        catch (NotOrdinaryFileException fault) when (!_refused)
        {
            _refused = true;
            terminal.WriteLine($"{fault.Message} The log is kept here only.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The store tells the player about a disk that can't be written.
        }
    }
}
