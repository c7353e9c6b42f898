namespace ELS;

/// <summary>The best scores of the day, week, month and year. Every period has a preference of its own.</summary>
internal sealed class SuduLog
{
    private static readonly Func<string>[] Keys =
    [
        () => $"SuduLog Day{TimeUtils._DayKey}",
        () => $"SuduLog Month{TimeUtils._MonthKey}",
        () => $"SuduLog Week{TimeUtils._WeekKey}",
        () => $"SuduLog Year{TimeUtils._Year}",
    ];

    private readonly int[] _bests = Array.ConvertAll(Keys, key => Math.Max(PrefsMgr.GetInt(key()), 0));

    /// <summary>Stores a score for each period in which it is higher than any before.</summary>
    public void Raise(int score)
    {
        for (int period = 0; period < Keys.Length; period++)
        {
            if (score <= _bests[period]) continue;
            _bests[period] = score;
            PrefsMgr.SetInt(Keys[period](), score);
        }
    }
}
