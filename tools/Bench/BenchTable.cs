/*
 * Turns the figures of a benchmark into the lines of a Markdown table, with a target and a verdict
 * in each row. A round maps the name of a figure to its values; some names are a prefix from
 * Figure followed by a game or another subject, which Each takes apart. Lines gives each row's
 * figure as a delegate to Ratio, which divides it by the bare window's, or to Plain, which holds
 * it to a target. Both reduce a round to one number before Middle joins the rounds.
 */
namespace Pomelu.Tools;

/// <summary>
/// Holds the trials' figures against the bare window's and against the targets. Each round measured the bare window and the
/// game one after the other, so a row's figure in a round compares two that met the same load; the table gives the median of
/// the rounds, and their spread.
/// </summary>
internal sealed class BenchTable(IReadOnlyList<ILookup<string, double>> rounds, string conditions)
{
    private const double StillCpuPercent = 0.3;
    private const double GiftCpuPercent = 1;
    private const double LobbyWakesPerSecond = 5;

    /// <summary>Memory is level while later rounds add no more than this factor.</summary>
    private const double LevelMemory = 1.05;

    /// <summary>
    /// At least one round is needed, and the first decides which games and openings get rows. A
    /// later round has to hold the same names: a lookup gives an empty sequence for a missing one,
    /// and Percentile and Max throw on that.
    /// </summary>
    public IEnumerable<string> Lines()
    {
        ILookup<string, double> first = rounds[0];
        // For the renderers the text after the prefix is itself the answer, so only the name is
        // read and the values are ignored.
        yield return $"Measured on {DateTime.UtcNow:yyyy-MM-dd} at {Each(first, Figure.Renderer).First().Name}, against a bare "
            + $"window on {Each(first, Figure.FloorRenderer).First().Name}, on {Environment.ProcessorCount} cores, in "
            + $"{rounds.Count} rounds; {conditions}.";
        yield return "";
        yield return Line("What", "Game", "Bare window", "Ratio", "Spread", "Target", "Met");
        yield return "|---|--:|--:|--:|--:|--:|---|";
        yield return Ratio("Start to first frame", "ms", 1.5, round => Median(round, Figure.FirstFrame), BareStart);
        yield return Ratio("Start to a lobby that takes clicks", "ms", 5, round => Median(round, Figure.LobbyStart), BareStart);

        foreach ((string game, _) in Each(first, Figure.BusyFrame))
        {
            string busy = $"{game}, busiest {PlayTrial.BusyFrames} frames";
            yield return Ratio($"{busy}: median", "ms", 6, round => Percentile(round[Figure.BusyFrame + game], 50), BareFrame);
            yield return Ratio($"{busy}: 99th percentile", "ms", 12, round => Percentile(round[Figure.BusyFrame + game], 99), BareFrame);
        }

        foreach ((string opened, _) in Each(first, Figure.Opening))
        {
            yield return Ratio($"First opening, slowest frame: {opened.ToLowerInvariant()}", "ms", 50,
                round => round[Figure.Opening + opened].Max(), BareFrame);
        }

        yield return Ratio("Game logic in the busiest frames: mean, slowest game", "ms", 1 / 3.0,
            round => Each(round, Figure.BusyLogic).Max(game => game.Figures.Average()), BareFrame);

        // The largest value of all games counts, so with a target of 0 a single allocating frame
        // fails the row.
        yield return Plain("Allocation in a frame between moves, saving aside", "bytes", 0,
            round => Each(round, Figure.Allocation).Max(game => game.Figures.Max()));
        yield return Plain("A still screen: frames drawn", "", 0, round => Median(round, Figure.StillFrames));
        yield return Plain("A still screen: share of a core", "%", StillCpuPercent, round => Median(round, Figure.StillCpu));
        yield return Plain("The lobby, counting down: share of a core", "%", StillCpuPercent, round => Median(round, Figure.LobbyCpu));
        yield return Plain("The lobby, counting down: wakes a second", "", LobbyWakesPerSecond, round => Median(round, Figure.LobbyWakes));
        yield return Plain("The lobby with a gift to claim: share of a core", "%", GiftCpuPercent, round => Median(round, Figure.GiftCpu));

        yield return Ratio("Resident memory after visiting every game", "MB", 1.8,
            round => round[Figure.Memory].First(), round => Median(round, Figure.BareMemory));
        // The row shows the memory after the last visit but is judged by its growth since the
        // first: 200 MB that become 208 give 1.04, which is within LevelMemory.
        yield return Plain($"Resident memory after {PlayTrial.Rounds} such rounds", "MB", LevelMemory,
            round => round[Figure.Memory].Last(), round => round[Figure.Memory].Last() / round[Figure.Memory].First());
    }

    private static double BareStart(ILookup<string, double> round) => Median(round, Figure.BareStart);

    private static double BareFrame(ILookup<string, double> round) => Median(round, Figure.BareFrame);

    private static double Median(ILookup<string, double> round, string name) => Percentile(round[name], 50);

    /// <summary>
    /// This takes the nearest rank, so the result is a measured value. Of ten values, 50 gives
    /// index 4, the fifth smallest, and 99 gives index 9, the largest.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, int percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count() * percent / 100.0) - 1);

    /// <summary>The median of the rounds: of an even number, halfway between the two in the middle.</summary>
    private static double Middle(double[] values)
    {
        // Four values use indexes 1 and 2; five use index 2 twice, which gives the middle value
        // itself.
        double[] ordered = [.. values.Order()];
        return (ordered[(ordered.Length - 1) / 2] + ordered[ordered.Length / 2]) / 2;
    }

    /// <summary>
    /// Only a fraction below ten keeps decimals: 3.5 becomes 3.50, while 12.4 becomes 12. Trimming
    /// removes the space that an empty unit leaves.
    /// </summary>
    private static string Amount(double value, string unit) =>
        $"{value.ToString(value < 10 && value != Math.Round(value) ? "0.00" : "0")} {unit}".TrimEnd();

    private static string Spread(IEnumerable<double> values, Func<double, string> show) =>
        values.Count() < 2 ? "" : $"{show(values.Min())} – {show(values.Max())}";

    private static string Verdict(bool met) => met ? "yes" : "**no**";

    private static string Line(params string[] cells) => $"| {string.Join(" | ", cells)} |";

    /// <summary>
    /// A prefix must not begin the name of another figure, or that figure's groups would be taken
    /// in as well.
    /// </summary>
    private static IEnumerable<(string Name, IEnumerable<double> Figures)> Each(ILookup<string, double> round, string prefix) => round
        .Where(group => group.Key.StartsWith(prefix, StringComparison.Ordinal))
        .Select(group => (group.Key[prefix.Length..], group.AsEnumerable()));

    /// <summary>A figure of the game against the bare window's of the same round.</summary>
    private string Ratio(
        string what, string unit, double limit, Func<ILookup<string, double>, double> game, Func<ILookup<string, double>, double> bare)
    {
        double[] games = [.. rounds.Select(game)];
        double[] bares = [.. rounds.Select(bare)];
        // Dividing within each round means that the ratio shown need not be the quotient of the
        // two amounts beside it. Games of 10, 12 and 20 against 5, 4 and 10 give ratios of 2, 3
        // and 2, so 2.00 is shown next to 12 and 5.
        double[] ratios = [.. games.Zip(bares, (one, other) => one / other)];
        double ratio = Middle(ratios);
        return Line(what, Amount(Middle(games), unit), Amount(Middle(bares), unit), $"{ratio:0.00} ×",
            Spread(ratios, value => $"{value:0.00}"), $"{limit:0.##} ×", Verdict(ratio <= limit));
    }

    /// <summary>A figure of the game against a target of its own; <paramref name="judged"/>, if given, is what meets it.</summary>
    private string Plain(
        string what, string unit, double target, Func<ILookup<string, double>, double> game,
        Func<ILookup<string, double>, double>? judged = null)
    {
        double[] games = [.. rounds.Select(game)];
        double[] verdicts = [.. rounds.Select(judged ?? game)];
        double figure = Middle(verdicts);
        // A target of zero must be met exactly, and any other plain target must be undercut, so a
        // figure of 0.3 against 0.3 fails. A judged figure may equal its target.
        bool met = target == 0 ? figure == 0 : judged is null ? figure < target : figure <= target;
        string goal = judged is null ? Amount(target, unit) : "level";
        return Line(what, Amount(Middle(games), unit), "", "", Spread(games, value => Amount(value, unit)), goal, Verdict(met));
    }
}
