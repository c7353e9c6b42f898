namespace Pomelu.Tools;

/// <summary>Holds the trials' figures against the bare window's and against the targets.</summary>
internal sealed class BenchTable(ILookup<string, double> figures)
{
    private const double StillCpuPercent = 2;

    /// <summary>Memory is level while later rounds add no more than this factor.</summary>
    private const double LevelMemory = 1.05;

    public IEnumerable<string> Lines()
    {
        double start = Median(Figure.BareStart);
        double frame = Median(Figure.BareFrame);
        yield return $"Measured on {DateTime.UtcNow:yyyy-MM-dd} at {Each(Figure.Renderer).First().Name}, on {Environment.ProcessorCount} cores.";
        yield return "";
        yield return Line("What", "Game", "Bare window", "Ratio", "Target", "Met");
        yield return "|---|--:|--:|--:|--:|---|";
        yield return Ratio("Start to first frame", Median(Figure.FirstFrame), start, "ms", 1.5);
        yield return Ratio("Start to a lobby that takes clicks", Median(Figure.LobbyStart), start, "ms", 5);

        foreach ((string game, IEnumerable<double> times) in Each(Figure.BusyFrame))
        {
            yield return Ratio($"{game}, busiest {PlayTrial.BusyFrames} frames: median", Percentile(times, 50), frame, "ms", 6);
            yield return Ratio($"{game}, busiest {PlayTrial.BusyFrames} frames: 99th percentile", Percentile(times, 99), frame, "ms", 12);
        }

        foreach ((string opened, IEnumerable<double> times) in Each(Figure.Opening))
            yield return Ratio($"First opening, slowest frame: {opened.ToLowerInvariant()}", times.Max(), frame, "ms", 50);

        double logic = Each(Figure.BusyLogic).Max(game => game.Figures.Average());
        yield return Ratio("Game logic in the busiest frames: mean, slowest game", logic, frame, "ms", 1 / 3.0);

        double bytes = Each(Figure.Allocation).Max(game => game.Figures.Max());
        yield return Plain("Allocation in a frame between moves, saving aside", $"{bytes} bytes", "0 bytes", bytes == 0);

        (double drawn, double cpu, double lobby) = (Median(Figure.StillFrames), Median(Figure.StillCpu), Median(Figure.LobbyCpu));
        yield return Plain("A still screen: frames drawn", $"{drawn}", "0", drawn == 0);
        yield return Plain("A still screen: share of a core", $"{cpu:0.0} %", $"{StillCpuPercent} %", cpu < StillCpuPercent);
        yield return Plain("The lobby, counting down: share of a core", $"{lobby:0.0} %", $"{StillCpuPercent} %", lobby < StillCpuPercent);

        double[] memory = [.. figures[Figure.Memory]];
        yield return Ratio("Resident memory after visiting every game", memory[0], Median(Figure.BareMemory), "MB", 1.8);
        yield return Plain(
            $"Resident memory after {PlayTrial.Rounds} such rounds", $"{memory[^1]:0} MB", "level", memory[^1] <= memory[0] * LevelMemory);
    }

    private static double Percentile(IEnumerable<double> values, int percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count() * percent / 100.0) - 1);

    private static string Ratio(string what, double game, double bare, string unit, double limit) => Line(
        what, Amount(game, unit), Amount(bare, unit), $"{game / bare:0.00} ×", $"{limit:0.##} ×", Verdict(game <= bare * limit));

    private static string Plain(string what, string game, string target, bool met) => Line(what, game, "", "", target, Verdict(met));

    private static string Amount(double value, string unit) => $"{value.ToString(value < 10 ? "0.00" : "0")} {unit}";

    private static string Verdict(bool met) => met ? "yes" : "**no**";

    private static string Line(params string[] cells) => $"| {string.Join(" | ", cells)} |";

    private double Median(string name) => Percentile(figures[name], 50);

    private IEnumerable<(string Name, IEnumerable<double> Figures)> Each(string prefix) => figures
        .Where(group => group.Key.StartsWith(prefix, StringComparison.Ordinal))
        .Select(group => (group.Key[prefix.Length..], group.AsEnumerable()));
}
