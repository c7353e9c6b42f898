/*
 * Builds a temporary installation whose content folder holds a few copied shipped folders and the
 * test's own files, then runs the engine on it. Show and WithFile both end in WithFiles, which
 * does the work. The installation is disposed of when the test's action returns.
 */
namespace Pomelu.Tests;

/// <summary>Launches the engine on content of the test's own, beside the shipped fonts and the shared packages.</summary>
internal static class Fixture
{
    public const string Package = "Test";

    /// <summary>Builds the layout named "Screen" of an XML file and puts it on the stage.</summary>
    public static void Show(string xml, Action<HeadlessHost, Component> play) =>
        WithFile($"UI/{Package}/screen.xml", xml, game => play(game, Stage.Root.Add(Packages.Create(Package, "Screen"))));

    public static void WithFile(string path, string text, Action<HeadlessHost> play) => WithFiles([(path, text)], play);

    public static void WithFiles(IEnumerable<(string Path, string Text)> files, Action<HeadlessHost> play)
    {
        using var installation = new Installation();
        string content = Path.Combine(installation.Options.DataFolder, "content");
        CopyShipped("fonts", content);
        CopyShipped("UI/" + Packages.Shared, content);
        CopyShipped("UI/" + UIPkgMgr.Package, content);
        // Written after the copies, so a test may replace a shipped file by giving its path.
        foreach ((string path, string text) in files) File.WriteAllText(Created(Path.Combine(content, path)), text);

        // Must come before RunEngine, which would otherwise start without this content folder.
        installation.Options = installation.Options with { ContentFolder = content };
        installation.RunEngine(play);
    }

    /// <summary>
    /// Keeps each file's path relative to the shipped root. File.Copy does not overwrite, so
    /// copying the same folder twice throws.
    /// </summary>
    public static void CopyShipped(string folder, string content)
    {
        string shipped = Resources.LocateContent();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(shipped, folder), "*", SearchOption.AllDirectories))
            File.Copy(file, Created(Path.Combine(content, Path.GetRelativePath(shipped, file))));
    }

    /// <summary>
    /// Makes the parent folder and returns the path, so it can wrap a path where it is used.
    /// </summary>
    private static string Created(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
