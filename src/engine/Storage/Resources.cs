using System.IO.Compression;
using System.Text;

namespace Pomelu.Engine;

/// <summary>
/// The shipped content, by path with forward slashes. A folder may be a zip of the same name instead: "cfg/levels/one.txt"
/// is also found as "one.txt" in "cfg/levels.zip".
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, ZipArchive?> Archives = [];

    private static string Root => Runtime.Platform.ContentFolder;

    /// <summary>
    /// The "content" folder beside the program or, in a checkout, the one above it. A Mac's application bundle keeps it among
    /// its resources, beside the folder of the program.
    /// </summary>
    public static string LocateContent() => LocateContent(AppContext.BaseDirectory);

    internal static string LocateContent(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            string[] candidates = [Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "Resources", "content")];
            if (candidates.FirstOrDefault(candidate => Directory.Exists(Path.Combine(candidate, "cfg"))) is { } found) return found;
        }

        throw new DirectoryNotFoundException($"There is no content folder in or above {programFolder}.");
    }

    /// <summary>The text resource of that path, which leaves out the ".txt"; null when there is none.</summary>
    public static string? LoadText(string path) =>
        LoadBytes(path + ".txt") is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>Whether there is a file of that path, extension included.</summary>
    public static bool Exists(string path) => File.Exists(Path.Combine(Root, path)) || EntryOf(path) is not null;

    /// <summary>The file of that path, extension included; null when there is none.</summary>
    public static byte[]? LoadBytes(string path)
    {
        string file = Path.Combine(Root, path);
        if (File.Exists(file)) return File.ReadAllBytes(file);

        if (EntryOf(path) is not { } entry) return null;

        using Stream stream = entry.Open();
        byte[] bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The paths of all files in and below a folder, sorted.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        string full = Path.Combine(Root, folder);
        if (!Directory.Exists(full)) return [];

        return [.. Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    private static ZipArchiveEntry? EntryOf(string path)
    {
        string folder = Path.GetDirectoryName(Path.Combine(Root, path))!;
        if (!Archives.TryGetValue(folder, out ZipArchive? archive))
            Archives[folder] = archive = File.Exists(folder + ".zip") ? ZipFile.OpenRead(folder + ".zip") : null;
        return archive?.GetEntry(Path.GetFileName(path));
    }
}
