using System.Runtime.InteropServices;
using JyCommon;

namespace Pomelu.Desktop;

internal static class Program
{
    private const int CannotStartExitCode = 1;
    private const int UsageExitCode = 2;
    private const int UnsavedExitCode = 3;

    /// <summary>Characters on a line of a message box.</summary>
    private const int BoxLineLength = 72;

    private static volatile bool _signalled;

    private static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (OptionException fault)
        {
            Console.Error.WriteLine($"{fault.Message} Try --help.");
            return UsageExitCode;
        }

        if (options.Help) Console.WriteLine(Options.Usage);
        else if (options.Version) Console.WriteLine($"{DesktopHost.Title} {Runtime.Version}");
        else return Start(options);
        return 0;
    }

    private static int Start(Options options)
    {
        var log = new LogFile(options.DataFolder, Console.Error);
        FatalErrors.GoTo(log);
        try
        {
            return Play(options) ? 0 : UnsavedExitCode;
        }
        catch (Exception fault) when (fault is WindowException or AlreadyRunningException or SaveDeniedException
                                       or UnusableFolderException or DirectoryNotFoundException)
        {
            log.Write(new LogEntry(LogKind.Error, fault.Message, ""));
            Tell(fault.Message);
            return CannotStartExitCode;
        }
    }

    /// <summary>
    /// Says why the game can't start where a player who started it from the desktop looks, as the terminal and the log already
    /// have. Without a display there is nothing to show it on.
    /// </summary>
    private static unsafe void Tell(string why)
    {
        try
        {
            GameWindow.ConnectToDisplay();
        }
        catch (WindowException)
        {
            return;
        }

        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopHost.Title, Wrap(why), null);
        SDL_Quit();
    }

    /// <summary>Each sentence on lines of its own, none longer than a box should be wide: SDL draws them as they are.</summary>
    private static string Wrap(string text)
    {
        string[] sentences = text.Split(". ");
        var lines = new List<string>();
        for (int i = 0; i < sentences.Length; i++)
        {
            string line = "";
            foreach (string word in (i + 1 < sentences.Length ? sentences[i] + "." : sentences[i]).Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > BoxLineLength)
                {
                    lines.Add(line);
                    line = "";
                }

                line = line.Length == 0 ? word : $"{line} {word}";
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Plays until the player or a signal ends the game, and tells whether all progress reached the disk.</summary>
    private static bool Play(Options options)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        using (var host = new DesktopHost(options.DataFolder, options.Drawing))
        {
            host.Start(MainScript.Launch);
            while (!_signalled && !Runtime.QuitRequested) host.Step();
        }

        return !Store.IsFailing;
    }

    /// <summary>The first signal ends the game in good order. A second one ends the process as it usually would.</summary>
    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !_signalled;
        _signalled = true;
        Runtime.Wake();
    }
}
