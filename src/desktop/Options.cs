namespace Pomelu.Desktop;

/// <summary>The command line makes no sense.</summary>
internal sealed class OptionException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, bool Help = false, bool Version = false)
{
    public static string Usage => $"""
        Pomelu: five puzzle games behind one lobby.

        usage: Pomelu [--data-dir DIR]

          --data-dir DIR  keep saves, settings and the log in DIR instead of {UsualDataFolder}
          --version       print the version
          --help          print this text
        """;

    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        DesktopHost.Title);

    public static Options Parse(string[] args)
    {
        var options = new Options(UsualDataFolder);
        for (int i = 0; i < args.Length; i++)
        {
            options = args[i] switch
            {
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { Version = true },
                "--data-dir" when i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]) =>
                    options with { DataFolder = Path.GetFullPath(args[++i]) },
                "--data-dir" => throw new OptionException("--data-dir needs a folder."),
                _ => throw new OptionException($"There is no option {args[i]}."),
            };
        }

        return options;
    }
}
