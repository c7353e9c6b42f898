/*
 * Adds up what a run of kills cost and reports it on the console. KillsVerb calls Add once for
 * each kill, with the killed launch and the one that read its save, then Print, and picks its exit
 * code from the three public totals. Add prints its kill at once, so a run that stops early still
 * shows the kills before it.
 */
namespace Pomelu.Tools;

/// <summary>What the kills met: the worst loss, the claims and spendings made, the drills, and the saves that owed something.</summary>
internal sealed class KillTally(double flightSeconds)
{
    private readonly List<string> _claims = [];
    private readonly List<string> _spendings = [];
    /// <summary>
    /// A row for each drill from the start lets Add look it up by name, and Print show zeros for
    /// one that never ran.
    /// </summary>
    private readonly Dictionary<string, (int Runs, int Done, int Struck)> _drills =
        Drill.All.ToDictionary(drill => drill.Name, _ => (0, 0, 0));

    private int _struck;

    public double WorstLoss { get; private set; }

    public int OwingSaves { get; private set; }

    /// <summary>Saves that the next launch found to be none of the states that the killed one stored.</summary>
    public int StrangeSaves { get; private set; }

    /// <summary>Counts a kill and what the next launch found, and tells about it.</summary>
    public void Add(int kill, Drill? drill, WitnessedLaunch killed, WitnessedLaunch reader)
    {
        (double seconds, string key) = killed.LossAt(reader);
        bool struck = killed.KilledAfterStrike(flightSeconds);
        string how = drill is null ? "in random play" : $"after {drill} ({killed.DrillEnd}{(struck ? ", struck in flight" : "")})";
        string loss = seconds > 0 ? $"{seconds:0.00} s of {key}" : "nothing";
        Console.WriteLine($"Kill {kill} {how} in {killed.Place}, after {killed.ChangeCount} changes: lost {loss}.");

        WorstLoss = Math.Max(WorstLoss, seconds);
        _claims.AddRange(killed.Claims);
        _spendings.AddRange(killed.Spendings);
        if (struck) _struck++;
        if (drill is not null)
        {
            (int runs, int done, int inFlight) = _drills[drill.Name];
            // A drill that finished but wasn't struck in flight turns (4, 3, 1) into (5, 4, 1).
            _drills[drill.Name] = (runs + 1, done + (killed.DrillEnd == WitnessedLaunch.DrillDone ? 1 : 0), inFlight + (struck ? 1 : 0));
        }

        string[]? storedOwing = killed.StoredOwingAt(reader);
        if (storedOwing is null)
        {
            Console.WriteLine($"  Kill {kill} left a save that the game never stored whole.");
            StrangeSaves++;
        }

        // Union drops a debt that both lists name. The save counts once however many debts it
        // holds, and a strange save can count here too.
        if (killed.OwedAt(reader).Union(storedOwing ?? []).ToArray() is not [_, ..] owed) return;
        Console.WriteLine($"  Kill {kill} left a save that holds: {string.Join("; ", owed)}.");
        OwingSaves++;
    }

    public void Print(int kills)
    {
        Console.WriteLine($"The worst loss in {kills} kills was {WorstLoss:0.00} s.");
        foreach ((string name, (int runs, int done, int inFlight)) in _drills)
            Console.WriteLine($"{name}: {runs} drills, {done} done, {inFlight} killed within {flightSeconds} s of a claim or payment.");
        Console.WriteLine($"{_claims.Count} claims were made ({Counted(_claims)}), and {_spendings.Count} spendings "
            + $"({Counted(_spendings)}); {_struck} kills came within {flightSeconds} s of one, and {OwingSaves} saves held a claim "
            + $"without its payment, or coins spent without their goods; {StrangeSaves} saves were no state that the game stored.");
    }

    /// <summary>
    /// Two claims of SpinKey and one of StarRewardWnd give "2 of SpinKey, 1 of StarRewardWnd"; no
    /// claims give an empty text.
    /// </summary>
    private static string Counted(IEnumerable<string> kinds) =>
        string.Join(", ", kinds.CountBy(kind => kind).Select(kind => $"{kind.Value} of {kind.Key}"));
}
