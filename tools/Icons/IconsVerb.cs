/*
 * Draws the mascot through ProgramIcons and writes it as three icon files into the desktop
 * project's folder, overwriting those already there.
 */
namespace Pomelu.Tools.Icons;

internal sealed class IconsVerb : IVerb
{
    public string Name => "icons";

    public string Summary => "Draws the mascot as the program's icon: Pomelu.ico for Windows, Pomelu.png for Linux, Pomelu.icns for macOS.";

    public int Run(string[] args)
    {
        if (args.Length > 0) throw new UsageException("This verb takes no arguments.");

        byte[][] pngs = ProgramIcons.Draw(ProgramIcons.WindowsSides);
        Directory.CreateDirectory(ProgramIcons.Folder);
        File.WriteAllBytes(ProgramIcons.WindowsFile, ProgramIcons.Ico(ProgramIcons.WindowsSides, pngs));
        // Reuses the drawing made for the .ico: side 256 is at index 9 of WindowsSides. Without
        // that side in the list, IndexOf gives -1 and the lookup throws.
        File.WriteAllBytes(ProgramIcons.LinuxFile, pngs[Array.IndexOf(ProgramIcons.WindowsSides, ProgramIcons.LinuxSide)]);
        // Sides and types both follow the order of MacImages, because Icns pairs them by index.
        byte[][] macPngs = ProgramIcons.Draw([.. ProgramIcons.MacImages.Select(image => image.Side)]);
        File.WriteAllBytes(ProgramIcons.MacFile, ProgramIcons.Icns([.. ProgramIcons.MacImages.Select(image => image.Type)], macPngs));

        Console.WriteLine($"{ProgramIcons.WindowsFile}: {string.Join(", ", ProgramIcons.WindowsSides)} pixels");
        Console.WriteLine($"{ProgramIcons.LinuxFile}: {ProgramIcons.LinuxSide} pixels");
        Console.WriteLine($"{ProgramIcons.MacFile}: {string.Join(", ", ProgramIcons.MacImages.Select(image => image.Side))} pixels");
        return 0;
    }
}
