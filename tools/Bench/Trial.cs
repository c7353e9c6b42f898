/*
 * Runs inside the process that BenchVerb starts for each trial, and hands its figures back through
 * standard output. Run chooses the trial by name: the bare window and the game's start are timed
 * here, while longer sittings go to PlayTrial, which uses the same Report and counters. Start
 * times run from a timestamp that the parent took before launching, so they include the process's
 * own start. An exception ends the process with a failing exit code, on which BenchVerb gives up.
 */
using System.Diagnostics;
using System.Globalization;
using Pomelu.Desktop;

namespace Pomelu.Tools;

/// <summary>One measurement in a process of its own. It prints its figures, a name and a number to a line.</summary>
internal static class Trial
{
    public const string Word = "bench-trial";
    public const string BareStart = "bare-start";
    public const string BareFrames = "bare-frames";
    public const string GameStart = "game-start";
    public const string GamePlay = "game-play";
    public const string GameGift = "game-gift";
    public const string Rehearsal = "rehearsal";

    private const int BareFrameCount = 600;

    /// <param name="args">
    /// The trial's name, the timestamp at which its process was asked for, an empty data folder, and what draws.
    /// </param>
    public static int Run(string[] args)
    {
        long began = long.Parse(args[1]);
        var drawing = Enum.Parse<Drawing>(args[3]);
        // Names are matched from the top, and whatever matches none of the game's trials opens the
        // bare window.
        if (args[0] == GameStart) StartGame(began, new DesktopHost(args[2], drawing));
        else if (args[0] is GamePlay or Rehearsal) PlayTrial.Run(new DesktopHost(args[2], drawing), args[0] == Rehearsal);
        else if (args[0] == GameGift) PlayTrial.RunGift(new DesktopHost(args[2], drawing));
        else ShowBareWindow(began, drawing, args[0] == BareFrames);
        return 0;
    }

    /// <summary>
    /// The reader splits each line at its tabs, so a name may hold spaces but no tab. What is only
    /// a text, such as a renderer, goes in the name with 0 as its figure.
    /// </summary>
    public static void Report(string name, double figure) => Console.WriteLine($"{name}\t{figure}");

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    /// <summary>
    /// The cast keeps the fraction: 1,572,864 bytes give 1.5, not 1.
    /// </summary>
    public static double ResidentMegabytes() => Environment.WorkingSet / (double)(1 << 20);

    /// <summary>How often the calling thread has gone to sleep and been woken, as Linux counts it.</summary>
    public static long Wakes()
    {
        const string Counter = "voluntary_ctxt_switches:";
        // Matching the start of the line matters, since the count of nonvoluntary switches has a
        // name that contains this one.
        string line = File.ReadLines("/proc/thread-self/status").First(line => line.StartsWith(Counter, StringComparison.Ordinal));
        return long.Parse(line[Counter.Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>Names the window's size and what draws it.</summary>
    public static void ReportRenderer(GameWindow window) =>
        Report($"{Figure.Renderer}{window.PixelSize.Width} × {window.PixelSize.Height} pixels, {window.Renderer}", 0);

    private static void ShowBareWindow(long began, Drawing drawing, bool goOn)
    {
        GameWindow.ConnectToDisplay();
        using var window = new GameWindow(Word, drawing);
        // The first picture ends the start's time; when frames are timed, it stays out of their
        // count.
        Clear();
        if (!goOn)
        {
            Report(Figure.BareStart, MillisecondsSince(began));
            return;
        }

        window.DropVsync();
        for (int i = 0; i < BareFrameCount; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Clear();
            Report(Figure.BareFrame, MillisecondsSince(start));
        }

        Report(Figure.BareMemory, ResidentMegabytes());
        Report($"{Figure.FloorRenderer}{window.Renderer}", 0);

        void Clear()
        {
            window.BeginFrame().Clear(SkiaSharp.SKColors.Navy);
            window.Present();
            window.Finish();
        }
    }

    private static void StartGame(long began, DesktopHost started)
    {
        using DesktopHost host = started;
        host.Start(MainScript.Launch);
        var game = new TimedHost(host);
        StepUntil(() => game.IsShown("SplashWnd"));
        // Printed only after the lobby is timed, so that writing it adds nothing to that figure.
        double firstFrame = MillisecondsSince(began);
        StepUntil(() => game.CanTap(PlayTrial.Lobby));
        Report(Figure.LobbyStart, MillisecondsSince(began));
        Report(Figure.FirstFrame, firstFrame);
        game.ThrowIfErrors();

        // Stops once the window shows and nothing is left to draw, or at the first error, which
        // ThrowIfErrors then raises.
        void StepUntil(Func<bool> shows)
        {
            while (game.Errors.Count == 0 && (Stage.NeedsDrawing || !shows())) host.Step();
            host.Window.Finish();
        }
    }
}
