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
        for (int kills = 1; kills <= times; kills++)
        {
            // Each kill gets claims to make, and every other one strikes while the coins of its first claim fly. A second launch,
            // ended as soon as it can be played, reads what the kill left.
            installation.RunEngine(_ => Claims.Offer());
            var play = TimeSpan.FromSeconds(Random.Shared.NextDouble() * LongestPlaySeconds);
            double afterClaim = kills % 2 == 1 ? Random.Shared.NextDouble() * FlightSeconds : double.NaN;
            using var killed = new WitnessedLaunch(program, folder, display);
            if (Played(killed, play, afterClaim) is { } fault) return Fail($"Kill {kills}: {fault}");
            using var reader = new WitnessedLaunch(program, folder, display);
            if (Played(reader, TimeSpan.Zero) is { } readerFault) return Fail($"After kill {kills}: {readerFault}");

            (double seconds, string key) = killed.LossAt(reader);
            string loss = seconds > 0 ? $"{seconds:0.00} s of {key}" : "nothing";
            Console.WriteLine($"Kill {kills} in {killed.Place}, after {killed.ChangeCount} changes: lost {loss}.");
            worst = Math.Max(worst, seconds);
            claims.AddRange(killed.Claims);
            if (killed.KilledAfterClaim(FlightSeconds)) killsInFlight++;
            if (killed.UnpaidClaimsAt(reader) is > 0 and var unpaid)
            {
                Console.WriteLine($"  The save holds {unpaid} claim(s) without their coins; claimed: {string.Join(' ', killed.Claims)}.");
                unpaidSaves++;
            }
        }

        Console.WriteLine($"The worst loss in {times} kills was {worst:0.00} s.");
        string made = string.Join(", ", claims.CountBy(key => key).Select(kind => $"{kind.Value} of {kind.Key}"));
        Console.WriteLine($"{claims.Count} claims were made ({made}); {killsInFlight} kills came within {FlightSeconds} s of one, "
            + $"and {unpaidSaves} saves held a claim without its coins.");
        if (unpaidSaves > 0) return Fail("A claim was saved without its payment.");
        return worst <= AllowedLossSeconds ? 0 : Fail($"That is more than {AllowedLossSeconds} s.");

        // Plays a launch until it is killed, and tells what went wrong on the way.
        string? Played(WitnessedLaunch launch, TimeSpan time, double afterClaim = double.NaN) =>
            !launch.PlayAndKill(display, time, afterClaim) ? "the launch didn't start, or ended by itself."
            : Complaint(folder) is { } complaint ? $"the launch logged: {complaint}"
            : null;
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
