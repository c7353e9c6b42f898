using System.Text;

namespace Pomelu.Engine;

/// <summary>
/// A text file in the data folder, or anywhere else if its path is absolute. Every failure is an <see cref="IOException"/>.
/// </summary>
public sealed class DataFile(string path)
{
    public string FullPath { get; } = Path.Combine(Runtime.Platform.DataFolder, path);

    /// <summary>The text; null when there is no such file.</summary>
    public string? Read() => Attempt(() => Path.Exists(FullPath) ? File.ReadAllText(FullPath) : null);

    /// <summary>Replaces the text in one step, so that no reader and no crash meets half a file.</summary>
    public void Write(string text) => Attempt(() =>
    {
        string draft = $"{FullPath}.{Environment.ProcessId}.tmp";
        CreateFolder();
        try
        {
            File.WriteAllText(draft, text);
            File.Move(draft, FullPath, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }

        return true;
    });

    /// <summary>Adds text at the end, and returns the file's size in bytes.</summary>
    public long Append(string text) => Attempt(() =>
    {
        CreateFolder();
        using var stream = new FileStream(FullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(Encoding.UTF8.GetBytes(text));
        return stream.Position;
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
