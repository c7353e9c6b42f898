namespace Pomelu.Tools;

/// <summary>
/// Finds a type of which the game holds ever more. What is loaded on first use grows too, but in leaps and ever less; a leak
/// raises the lowest count of period after period, at an even pace.
/// </summary>
internal sealed class LeakWatch
{
    private const double CensusSeconds = 150;
    private const int CensusesPerPeriod = 3;
    private const int RisingPeriods = 7;
    private const int LeastRise = 5;

    private readonly List<Dictionary<Type, int>> _censuses = [];

    public void Check()
    {
        if (Time.Real >= (_censuses.Count + 1) * CensusSeconds) Add(Census.Take());
    }

    /// <exception cref="SoakException">A count keeps growing.</exception>
    public void Add(Dictionary<Type, int> census)
    {
        const int Needed = (RisingPeriods + 1) * CensusesPerPeriod;
        const int Half = RisingPeriods / 2;
        _censuses.Add(census);
        if (_censuses.Count < Needed) return;

        Dictionary<Type, int>[][] periods = [.. _censuses[^Needed..].Chunk(CensusesPerPeriod)];
        foreach (Type type in census.Keys)
        {
            int[] lows = [.. periods.Select(period => period.Min(counts => counts.GetValueOrDefault(type)))];
            int[] rises = [.. lows.Zip(lows[1..], (before, after) => after - before)];
            bool levelsOff = rises[^Half..].Sum() < rises[..Half].Sum() / 2;
            if (!levelsOff && rises.Min() >= Math.Max(LeastRise, rises.Average() / 4))
                throw new SoakException($"The count of live {type} keeps growing: {string.Join(", ", lows)}.");
        }
    }
}
