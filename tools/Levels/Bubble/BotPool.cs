namespace Pomelu.Tools.BubbleLevels;

/// <summary>Shares out work between bots, each in a launch of its own.</summary>
internal static class BotPool
{
    /// <summary>A launch costs about as much as playing this many levels.</summary>
    private const int MinJobsPerLaunch = 30;

    /// <summary>
    /// Does a job for every item, and answers the results in order. Both cross launches, so see <see cref="Isolation"/>.
    /// </summary>
    public static TResult[] Run<TItem, TResult>(TItem[] items, Func<LevelBot, TItem, TResult> job)
    {
        var results = new TResult[items.Length];
        int[] taken = [0];
        int launches = Math.Clamp(items.Length / MinJobsPerLaunch, 1, Environment.ProcessorCount);
        System.Threading.Tasks.Parallel.For(0, launches, _ => Launch.Game(game =>
        {
            var bot = new LevelBot(game);
            for (int i; (i = Interlocked.Increment(ref taken[0]) - 1) < items.Length;) results[i] = job(bot, items[i]);
        }));
        return results;
    }
}
