/*
 * Checks how elapsed time becomes ticks, timer runs and calendar keys. TimeChain is fed absolute
 * times directly, while the timer tests go through TimeMgr in a running engine, once with a host
 * that sleeps between due moments. The calendar test moves the launch's clock to a given moment
 * and compares the keys derived from it.
 */
namespace Pomelu.Tests.Framework;

public class ClockTests
{
    /// <summary>
    /// 2,592,000,000 ms, more than an int can hold, so a chain that narrowed the time would fail
    /// the rows that start here.
    /// </summary>
    private const double MonthMs = 30 * 24 * 3600e3;

    /// <summary>
    /// Index passes multiples of 16 and carries the rest: 10 gives 0, 20 gives 16 and leaves 4,
    /// then 14 gives 0 and 24 gives 16. Float passes each frame as it is. Share spreads 200 over
    /// three runs as 80, 80 and 40, even when no time passes, but hands on 95 and 4816 whole.
    /// </summary>
    [Theory]
    [InlineData(TimeState.Index, 0, new[] { 10, 10, 10, 10, 40 }, new[] { 0, 16, 0, 16, 48 })]
    [InlineData(TimeState.Index, MonthMs, new[] { 17, 17, 17, 13 }, new[] { 16, 16, 16, 16 })]
    [InlineData(TimeState.Float, MonthMs, new[] { 17, 3, 200 }, new[] { 17, 3, 200 })]
    [InlineData(TimeState.Share, 0, new[] { 95, 200, 0, 0, 4816 }, new[] { 95, 80, 80, 40, 4816 })]
    public void A_chain_passes_on_the_elapsed_time(TimeState type, double nowMs, int[] frames, int[] expected)
    {
        List<int> passed = [];
        var chain = new TimeChain(type, nowMs);
        chain.Add((tick, ms) => passed.Add(type == TimeState.Index ? tick : (int)ms));

        foreach (int frame in frames) chain.Run(nowMs += frame);
        Assert.Equal(expected, passed);
    }

    [Fact]
    public void A_host_that_waits_while_still_wakes_for_each_run_of_a_timer()
    {
        (string runs, long wakes) = Runs(waits: true);
        Assert.Equal(Runs(waits: false).Runs, runs);
        // Six runs at 250 ms need at least six wakes within the two seconds, and the upper bound
        // leaves room for two more.
        Assert.InRange(wakes, 6, 8);

        static (string Runs, long Wakes) Runs(bool waits)
        {
            using var installation = new Installation();
            return installation.RunEngine(game =>
            {
                Scene.Create("main").Add<TimeMgr>();
                game.Step();
                (game.WaitsWhileStill, long before) = (waits, game.Wakes);
                List<string> runs = [];
                // Posted, so that the timer starts inside a frame of a host that may be waiting.
                // Each entry holds the real time too, so a late run would differ between the two
                // hosts.
                Runtime.Post(() => TimeMgr.AddInterEvent((_, ms) => runs.Add($"{ms:0} at {Time.Real * 1000:0}"), 250, 6));
                game.Run(2);
                return (string.Join(", ", runs), game.Wakes - before);
            });
        }
    }

    [Fact]
    public void A_timer_runs_once_a_frame_catches_up_and_ends() => Launch.Engine(_ =>
    {
        Scene.Create("main").Add<TimeMgr>();
        int endlessRuns = 0, limitedRuns = 0;
        TimeEvent endless = TimeMgr.AddInterEvent((_, _) => endlessRuns++, 16, TimeEvent.Endless);
        TimeMgr.AddInterEvent((_, _) => limitedRuns++, 16, 2);

        // 50 ms hold three intervals of 16 ms, but a frame runs a timer once. The missed runs
        // follow in the short frames below, up to 3, while the limited timer stops at 2.
        Runtime.Frame(0.05);
        Assert.Equal((1, 1), (endlessRuns, limitedRuns));
        for (int i = 0; i < 5; i++) Runtime.Frame(0.001);
        Assert.Equal((3, 2), (endlessRuns, limitedRuns));

        endless.Destroy();
        Runtime.Frame(0.05);
        Assert.Equal((3, 2), (endlessRuns, limitedRuns));
    });

    /// <summary>
    /// The rows fit year * 10 + month, year * 1000 + day of the year, and year * 100 + week, where
    /// the week changes on Sunday, 8 November. The report date runs ahead of the others: at 17:00
    /// on 31 December it already gives 1 January.
    /// </summary>
    public static TheoryData<DateTime, int, int, int, string> Days => new(
        ((DateTime Now, int Month, int Day, int Week, string Report)[])
        [
            (new(2020, 11, 7, 15, 0, 0), 20211, 2020312, 202044, "2020-11-07"),
            (new(2020, 11, 8, 0, 0, 0), 20211, 2020313, 202045, "2020-11-08"),
            (new(2020, 12, 31, 17, 0, 0), 20212, 2020366, 202052, "2021-01-01"),
            (new(2021, 1, 1, 0, 0, 0), 20211, 2021001, 202100, "2021-01-01"),
        ]);

    [Theory]
    [MemberData(nameof(Days))]
    public void Calendar_keys_are_those_that_saves_hold(DateTime now, int month, int day, int week, string report) =>
        Launch.Engine(game =>
    {
        // The calendar moves by a difference, so comparing LocalNow as well proves that it landed
        // on the row's moment.
        game.Calendar.Advance(now - Time.UtcNow);
        Assert.Equal((now, month, day, week, report),
            (Time.LocalNow, TimeUtils._MonthKey, TimeUtils._DayKey, TimeUtils._WeekKey, TimeUtils.GetToDay()));
    });
}
