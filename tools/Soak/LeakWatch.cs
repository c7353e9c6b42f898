namespace Pomelu.Tools;

/// <summary>
/// Finds a type of which the game holds ever more. Pools and caches grow too, but in a few leaps; a leak raises the lowest count
/// of period after period.
/// </summary>
internal sealed class LeakWatch
{
    private const double CensusSeconds = 150;
    private const int CensusesPerPeriod = 3;
    private const int RisingPeriods = 7;
    private const int LeastGrowth = 40;

    private readonly List<Dictionary<Type, int>> _censuses = [];

    public void Check()
    {
        if (Time.Real >= (_censuses.Count + 1) * CensusSeconds) Add(Census.Take());
    }

    /// <exception cref="SoakException">A count keeps growing.</exception>
    public void Add(Dictionary<Type, int> census)
    {
        const int Needed = (RisingPeriods + 1) * CensusesPerPeriod;
        _censuses.Add(census);
        if (_censuses.Count < Needed) return;

        foreach (Type type in census.Keys)
        {
            int[] lows = [.. _censuses[^Needed..].Chunk(CensusesPerPeriod).Select(period => period.Min(counts => counts.GetValueOrDefault(type)))];
            if (lows[^1] - lows[0] >= LeastGrowth && lows.Zip(lows[1..]).All(pair => pair.First < pair.Second))
                throw new SoakException($"The count of live {type} keeps growing: {string.Join(", ", lows)}.");
        }
    }
}
