namespace Pomelu.Tools;

internal sealed class KillsVerb : IVerb
{
    private const double AllowedLossSeconds = 2;
    private const double LongestPlaySeconds = 14;

    /// <summary>A kill this soon after a claim falls while its coins fly.</summary>
    private const double FlightSeconds = 2;

    public string Name => "kills";

    public string Arguments => "PATH/TO/Pomelu.dll [--times N]";

    public string Summary => "Kills the real game in mid-play (needs Xvfb and xdotool), and measures what is lost.";

    public int Run(string[] args)
    {
        var line = new CommandLine(args, "--times");
        int times = line.Number("--times", 50);
        if (line.Positional is not [var program] || !File.Exists(program)) throw new UsageException("It needs the built game.");

        using var display = new VirtualDisplay();
        using var installation = new Installation();
        installation.RunEngine(_ => Veteran.Save(seed: 2));
        string folder = installation.Options.DataFolder;

        double worst = 0;
        List<string> claims = [];
        (int killsInFlight, int unpaidSaves) = (0, 0);
        WitnessedLaunch? killed = null;
        for (int kills = 0; kills <= times; kills++)
        {
            using var launch = new WitnessedLaunch(program, folder, display);
            // Every other launch is killed while the coins of its first claim fly.
            var play = TimeSpan.FromSeconds(kills < times ? Random.Shared.NextDouble() * LongestPlaySeconds : 0);
            double afterClaim = kills % 2 == 1 ? Random.Shared.NextDouble() * FlightSeconds : double.NaN;
            if (!launch.PlayAndKill(display, play, afterClaim)) return Fail($"Launch {kills + 1} didn't start, or ended by itself.");
            if (Complaint(folder) is { } complaint) return Fail($"Launch {kills + 1} logged: {complaint}");

            if (killed?.LossAt(launch) is var (seconds, key))
            {
                string loss = seconds > 0 ? $"{seconds:0.00} s of {key}" : "nothing";
                Console.WriteLine($"Kill {kills} in {killed.Place}, after {killed.ChangeCount} changes: lost {loss}.");
                worst = Math.Max(worst, seconds);
                claims.AddRange(killed.Claims);
                if (killed.KilledAfterClaim(FlightSeconds)) killsInFlight++;
                if (killed.UnpaidClaimsAt(launch) is > 0 and var unpaid)
                {
                    Console.WriteLine(
                        $"  The save holds {unpaid} claim(s) without their coins; claimed: {string.Join(' ', killed.Claims)}.");
                    unpaidSaves++;
                }
            }

            killed = launch;
        }

        Console.WriteLine($"The worst loss in {times} kills was {worst:0.00} s.");
        string made = string.Join(", ", claims.CountBy(key => key).Select(kind => $"{kind.Value} of {kind.Key}"));
        Console.WriteLine($"{claims.Count} claims were made ({made}); {killsInFlight} kills came within {FlightSeconds} s of one, "
            + $"and {unpaidSaves} saves held a claim without its coins.");
        if (unpaidSaves > 0) return Fail("A claim was saved without its payment.");
        return worst <= AllowedLossSeconds ? 0 : Fail($"That is more than {AllowedLossSeconds} s.");
    }

    /// <summary>An error in the log, or the warning about a save that can't be read.</summary>
    private static string? Complaint(string folder) => Directory.GetFiles(folder, "*.log").SelectMany(File.ReadLines)
        .FirstOrDefault(entry => entry.Contains(" Error:") || entry.Contains(" Exception:") || entry.Contains(SaveFile.Name));

    private static int Fail(string reason)
    {
        Console.WriteLine($"FAILED: {reason}");
        return 1;
    }
}
