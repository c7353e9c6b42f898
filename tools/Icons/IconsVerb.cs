namespace Pomelu.Tools.Icons;

internal sealed class IconsVerb : IVerb
{
    public string Name => "icons";

    public string Summary => "Draws the program's icons from the mascot: Pomelu.ico for Windows and Pomelu.png for Linux.";

    public int Run(string[] args)
    {
        if (args.Length > 0) throw new UsageException("This verb takes no arguments.");

        byte[][] pngs = ProgramIcons.Draw(ProgramIcons.WindowsSides);
        Directory.CreateDirectory(ProgramIcons.Folder);
        File.WriteAllBytes(ProgramIcons.WindowsFile, ProgramIcons.Ico(ProgramIcons.WindowsSides, pngs));
        File.WriteAllBytes(ProgramIcons.LinuxFile, pngs[Array.IndexOf(ProgramIcons.WindowsSides, ProgramIcons.LinuxSide)]);

        Console.WriteLine($"{ProgramIcons.WindowsFile}: {string.Join(", ", ProgramIcons.WindowsSides)} pixels");
        Console.WriteLine($"{ProgramIcons.LinuxFile}: {ProgramIcons.LinuxSide} pixels");
        return 0;
    }
}
