using System.Diagnostics;
using System.Runtime.InteropServices;
using Pomelu.Desktop;

namespace Pomelu.Tools;

internal sealed class BenchVerb : IVerb
{
    private const int Rounds = 3;
    private const int StartsPerRound = 3;
    private const int ShownOutput = 600;

    /// <summary>
    /// The bare window clears itself through OpenGL, whatever the game draws with. On the processor, a bare frame is little
    /// more than a round trip to the display server, whose wait for a sleeping core comes and goes with the host: its median
    /// was 0.63 ms in one run and 0.29 ms in the next. A clear through the driver is work, which grows and shrinks with the
    /// machine.
    /// </summary>
    private const Drawing FloorDrawing = Drawing.Gpu;

    private static readonly string[] BareTrials = [Trial.BareStart, Trial.BareFrames];

    /// <summary>
    /// A round: the bare window and the game, one after the other, so that both meet the same load. The bare window's frames
    /// come before and after the game's.
    /// </summary>
    private static readonly string[] Round =
    [
        Trial.BareFrames,
        .. Enumerable.Repeat<string[]>([Trial.BareStart, Trial.GameStart], StartsPerRound).SelectMany(pair => pair),
        Trial.GamePlay, Trial.GameGift, Trial.BareFrames,
    ];

    public string Name => "bench";

    public string Arguments => "[--drawing auto|gpu|cpu] [--rounds N]";

    public string Summary =>
        $"Publishes the game, measures it in a real window beside a bare one, {Rounds} rounds of both, and prints a Markdown "
        + "table. The game draws as it usually does, or as --drawing says; the bare window, with OpenGL.";

    public int Run(string[] args)
    {
        (Drawing drawing, int rounds) = (Drawing.Automatic, Rounds);
        for (int i = 0; i < args.Length; i += 2)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            (drawing, rounds) = args[i] switch
            {
                "--drawing" when Options.DrawingNamed(value) is { } named => (named, rounds),
                "--rounds" when int.TryParse(value, out int count) && count > 0 => (drawing, count),
                _ => throw new UsageException("It takes --drawing with gpu, auto or cpu, and --rounds with a count."),
            };
        }

        string program = Publish(Path.GetDirectoryName(Resources.LocateContent())!);

        // These don't count. They fill the driver's cache of shaders, as a player's first sitting does.
        RunTrial(program, Trial.Rehearsal, drawing);
        RunTrial(program, Trial.GameStart, drawing);

        string before = LoadAverage();
        ILookup<string, double>[] figures = [.. Enumerable.Range(0, rounds).Select(_ => Round
            .SelectMany(trial => RunTrial(program, trial, BareTrials.Contains(trial) ? FloorDrawing : drawing))
            .Select(line => line.Split('\t'))
            .ToLookup(line => line[0], line => double.Parse(line[1])))];

        string conditions = $"the load average was {before} at the start and {LoadAverage()} at the end";
        foreach (string line in new BenchTable(figures, conditions).Lines()) Console.WriteLine(line);
        return 0;
    }

    /// <summary>Processes that were running or waiting to run, over the last minute, as the system counts them.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>Publishes the tools as the game is published, with the game's own settings: on Linux, as native code.</summary>
    private static string Publish(string checkout)
    {
        string folder = Path.Combine(checkout, "artifacts", "bench");
        string system = RuntimeInformation.RuntimeIdentifier;
        foreach (string project in new[] { "tools", "src/desktop" })
        {
            Execute("dotnet", "publish", Path.Combine(checkout, project), "-c", "Release", "-r", system, "--self-contained",
                "-o", folder);
        }

        return Path.Combine(folder, "Pomelu.Tools");
    }

    private static string[] RunTrial(string program, string trial, Drawing drawing)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("pomelu-");
        try
        {
            return Execute(program, Trial.Word, trial, $"{Stopwatch.GetTimestamp()}", data.FullName, $"{drawing}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string[] Execute(string program, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            : throw new InvalidOperationException(
                $"{program} {string.Join(' ', arguments)} failed.\n{output[^Math.Min(output.Length, ShownOutput)..]}");
    }
}
