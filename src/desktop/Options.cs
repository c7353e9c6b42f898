/*
 * Turns the command line into an immutable record of settings. Parsing starts from the defaults
 * and replaces the record once per recognised option, so a repeated option's last value wins.
 * Anything unrecognised, or an option without a usable value, ends parsing with an OptionException
 * whose message names the problem.
 */
namespace Pomelu.Desktop;

/// <summary>The command line makes no sense.</summary>
internal sealed class OptionException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, Drawing Drawing = Drawing.Automatic, bool Help = false, bool Version = false)
{
    public static string Usage => $"""
        Pomelu: five puzzle games behind one lobby.

        usage: Pomelu [--data-dir DIR] [--drawing gpu|auto|cpu] [--version] [--help]

          --data-dir DIR  keep saves, settings and the log in DIR instead of {UsualDataFolder}
          --drawing auto  as usual: draw with OpenGL, or on the processor where its driver does too
          --drawing gpu   draw with OpenGL, whatever its driver
          --drawing cpu   draw on the processor, whatever the graphics card
          --version       print the version
          --help          print this text
        """;

    /// <summary>
    /// DoNotVerify yields the path even when the folder doesn't exist yet; the default would yield
    /// an empty string, and the result would be relative to the working directory.
    /// </summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        DesktopHost.Title);

    public static Options Parse(string[] args)
    {
        var options = new Options(UsualDataFolder);
        for (int i = 0; i < args.Length; i++)
        {
            // Null when the next argument is missing or blank, so the guarded cases below fall
            // through to their exceptions.
            string? value = i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]) ? args[i + 1] : null;
            // Help and version only set flags, so a bad argument after them still throws. A
            // relative data folder is resolved against the working directory here.
            options = args[i] switch
            {
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { Version = true },
                "--data-dir" when value is not null => options with { DataFolder = Path.GetFullPath(value) },
                "--data-dir" => throw new OptionException("--data-dir needs a folder."),
                "--drawing" when DrawingNamed(value) is { } drawing => options with { Drawing = drawing },
                "--drawing" => throw new OptionException("--drawing takes gpu, auto or cpu."),
                _ => throw new OptionException($"There is no option {args[i]}."),
            };
            // Steps over the value just used: in "--drawing cpu", "cpu" would otherwise be read as
            // an unknown option.
            if (args[i] is "--data-dir" or "--drawing") i++;
        }

        return options;
    }

    /// <summary>What draws, by its name on the command line.</summary>
    public static Drawing? DrawingNamed(string? name) => name switch
    {
        "gpu" => Drawing.Gpu,
        "auto" => Drawing.Automatic,
        "cpu" => Drawing.Cpu,
        _ => null,
    };
}
