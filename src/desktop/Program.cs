using System.Runtime.InteropServices;
using JyCommon;

namespace Pomelu.Desktop;

internal static class Program
{
    private const int CannotStartExitCode = 1;
    private const int UsageExitCode = 2;
    private const int UnsavedExitCode = 3;

    private static volatile bool _signalled;

    private static int Main(string[] args)
    {
        try
        {
            var options = Options.Parse(args);
            if (options.Help) Console.WriteLine(Options.Usage);
            else if (options.Version) Console.WriteLine($"{DesktopHost.Title} {Runtime.Version}");
            else if (!Play(options)) return UnsavedExitCode;
            return 0;
        }
        catch (OptionException fault)
        {
            Console.Error.WriteLine($"{fault.Message} Try --help.");
            return UsageExitCode;
        }
        catch (Exception fault) when (fault is WindowException or AlreadyRunningException or SaveDeniedException
                                       or DirectoryNotFoundException)
        {
            Tell(fault.Message);
            return CannotStartExitCode;
        }
    }

    /// <summary>Says why the game can't start. A Windows program has no console to say it in, so there it takes a box.</summary>
    private static unsafe void Tell(string why)
    {
        Console.Error.WriteLine(why);
        if (OperatingSystem.IsWindows()) SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopHost.Title, why, null);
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
