using System.Diagnostics;
using System.Runtime.InteropServices;
using Pomelu.Desktop;

namespace Pomelu.Tools;

internal sealed class BenchVerb : IVerb
{
    private const int Starts = 7;
    private const int ShownOutput = 600;

    public string Name => "bench";

    public string Summary =>
        "Publishes the game, measures it in a real window beside a bare one, and prints a Markdown table. --drawing auto|cpu "
        + "has both draw as the game's option says.";

    public int Run(string[] args)
    {
        Drawing drawing = args switch
        {
            [] => Drawing.Gpu,
            ["--drawing", var name] when Options.DrawingNamed(name) is { } named => named,
            _ => throw new UsageException("It takes nothing, or --drawing with gpu, auto or cpu."),
        };
        string program = Publish(Path.GetDirectoryName(Resources.LocateContent())!);

        // These don't count. They fill the driver's cache of shaders, as a player's first sitting does.
        RunTrial(program, Trial.Rehearsal, drawing);
        RunTrial(program, Trial.GameStart, drawing);
        string[] trials =
        [
            .. Enumerable.Repeat<string[]>([Trial.BareStart, Trial.GameStart], Starts).SelectMany(pair => pair),
            Trial.BareFrames, Trial.GamePlay, Trial.BareFrames,
        ];
        ILookup<string, double> figures = trials.SelectMany(trial => RunTrial(program, trial, drawing))
            .Select(line => line.Split('\t'))
            .ToLookup(line => line[0], line => double.Parse(line[1]));

        foreach (string line in new BenchTable(figures).Lines()) Console.WriteLine(line);
        return 0;
    }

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
