namespace Pomelu.Tools;

internal sealed class KillsVerb : IVerb
{
    private const double AllowedLossSeconds = 2;
    private const double LongestPlaySeconds = 14;

    /// <summary>A drill that hasn't claimed or spent by then has lost its way, and the random play goes on until the kill.</summary>
    private const double LongestDrillSeconds = 45;

    /// <summary>One kill in so many comes in random play alone.</summary>
    private const int RandomKillEvery = 5;

    /// <summary>The settings of a game without videos, whose continues cost coins.</summary>
    private const string WithoutVideos = "[ads]\n";

    /// <summary>The launches so far, as the prompts of the start count them: none at the first launch.</summary>
    private const string StartPromptsKey = "AutoFirst";

    /// <summary>A kill this soon after a claim falls while its coins fly.</summary>
    private const double FlightSeconds = 2;

    public string Name => "kills";

    public string Arguments => "PATH/TO/Pomelu.dll [--times N] [--drill NAME]";

    public string Summary => "Kills the real game in mid-play (needs Xvfb and xdotool), and measures what is lost.";

    public int Run(string[] args)
    {
        var line = new CommandLine(args, "--times", "--drill");
        int times = line.Number("--times", 50);
        if (line.Positional is not [var program] || !File.Exists(program)) throw new UsageException("It needs the built game.");
        Drill[] drills = line.Option("--drill") is { } name
            ? [Drill.All.FirstOrDefault(drill => drill.Name == name) ?? throw new UsageException($"There is no drill \"{name}\".")]
            : Drill.All;

        using var display = new VirtualDisplay();
        using var installation = new Installation();
        installation.RunEngine(_ => Veteran.Save(seed: 2));
        string folder = installation.Options.DataFolder;

        var tally = new KillTally(FlightSeconds);
        for (int kills = 1; kills <= times; kills++)
        {
            // Most kills follow a drill to a claim, a purchase or a continue, and strike within a couple of seconds of it; the
            // others come in random play, every other one of them while the coins of its first claim fly. A second launch, ended
            // as soon as it can be played, reads what the kill left.
            // With one drill named, every kill follows it.
            Drill? drill = drills.Length == 1 ? drills[0]
                : kills % RandomKillEvery == 0 ? null : drills[(kills - kills / RandomKillEvery) % drills.Length];
            Prepare(installation, drill);
            var play = TimeSpan.FromSeconds(drill is null ? Random.Shared.NextDouble() * LongestPlaySeconds : LongestDrillSeconds);
            (double earliest, double latest) = drill?.KillWindow ?? (0, FlightSeconds);
            double afterStrike = drill is not null || kills % 2 == 1
                ? earliest + Random.Shared.NextDouble() * (latest - earliest)
                : double.NaN;
            using var killed = new WitnessedLaunch(program, folder, display, drill);
            if (Played(killed, play, afterStrike) is { } fault) return Fail($"Kill {kills}: {fault}");
            using var reader = new WitnessedLaunch(program, folder, display);
            if (Played(reader, TimeSpan.Zero) is { } readerFault) return Fail($"After kill {kills}: {readerFault}");
            tally.Add(kills, drill, killed, reader);
        }

        tally.Print(times);
        if (tally.OwingSaves > 0) return Fail("A claim was saved without its payment, or a payment without what it bought.");
        if (tally.StrangeSaves > 0) return Fail("A save held a state that the game never stored.");
        return tally.WorstLoss <= AllowedLossSeconds ? 0 : Fail($"That is more than {AllowedLossSeconds} s.");

        // Plays a launch until it is killed, and tells what went wrong on the way.
        string? Played(WitnessedLaunch launch, TimeSpan time, double afterStrike = double.NaN) =>
            !launch.PlayAndKill(display, time, afterStrike) ? "the launch didn't start, or ended by itself."
            : Complaint(folder) is { } complaint ? $"the launch logged: {complaint}"
            : null;
    }

    /// <summary>Gives the save claims to make and what the drill needs, and switches videos off for a continue bought with coins.</summary>
    private static void Prepare(Installation installation, Drill? drill)
    {
        installation.RunEngine(_ =>
        {
            Claims.Offer();
            if (drill is null) return;

            // No prompt of the start covers the lobby's buttons.
            Store.SetInt(StartPromptsKey, 0);
            drill.Prepare();
        });
        string settings = Path.Combine(installation.Options.DataFolder, SettingsFile.Name);
        if (drill is { WithVideos: false }) File.WriteAllText(settings, WithoutVideos);
        else File.Delete(settings);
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
