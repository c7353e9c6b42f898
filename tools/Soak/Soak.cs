namespace Pomelu.Tools;

/// <summary>A careless player's life with one installation, launch after launch. The same seed gives the same life.</summary>
internal static class Soak
{
    private static readonly string[] Locales = ["en-US", "de-DE", "zh-CN", "ar-EG", "ja-JP", "th-TH"];

    private static readonly double[] MostHoursAway = [0.01, 0.01, 50, 50, 9000];

    /// <summary>The range of a launch's length. Only a long one can show a slow leak.</summary>
    private static readonly (int Least, int Most)[] LaunchSeconds = [(1, 40), (40, 400), (400, 1500), (400, 1500), (4500, 6000)];

    /// <param name="sabotage">Runs in every launch once the lobby shows, to plant a fault that the run should find.</param>
    public static SoakReport Run(int seed, double minutes, Action<HeadlessHost>? sabotage = null)
    {
        var random = new Random(seed);
        var report = new SoakReport(seed);
        using var installation = new Installation();
        installation.Options = installation.Options with { Locale = random.Pick(Locales) };
        if (int.IsEvenInteger(seed)) installation.RunEngine(_ => Veteran.Save(seed));

        while (report.Finding is null && report.Seconds < minutes * 60)
        {
            (int least, int most) = random.Pick(LaunchSeconds);
            HeadlessOptions options = installation.Options = installation.Options with { Seed = random.Next() };
            double seconds = Math.Min(random.Next(least, most), minutes * 60 - report.Seconds);
            DateTime end = options.StartTime.AddSeconds(Launch(installation, seconds, sabotage, report));
            installation.Options = options with { StartTime = end.AddHours(random.NextDouble() * random.Pick(MostHoursAway)) };
        }

        return report;
    }

    /// <returns>The seconds that passed on the calendar.</returns>
    private static double Launch(Installation installation, double seconds, Action<HeadlessHost>? sabotage, SoakReport report)
    {
        (List<string> actions, HashSet<string> reached, double[] clocks) = ([$"Launch {++report.Launches}"], [], [0, 0]);
        int seed = installation.Options.Seed;
        try
        {
            installation.Play(game =>
            {
                DateTime start = Time.UtcNow;
                try
                {
                    new CarelessPlayer(game, seed, actions, new Watchdog(game, reached)).Play(seconds, sabotage);
                }
                finally
                {
                    (clocks[0], clocks[1]) = (Time.Real, (Time.UtcNow - start).TotalSeconds);
                }
            });
        }
        catch (Exception fault)
        {
            report.Finding = fault.ToString();
        }

        report.Seconds += clocks[0];
        report.Actions.AddRange(actions);
        report.Reached.UnionWith(reached);
        return clocks[1];
    }
}
