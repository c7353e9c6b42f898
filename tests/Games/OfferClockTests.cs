namespace Pomelu.Tests.Games;

public class OfferClockTests
{
    // Three seconds, each entry the ticked milliseconds and what happened then. Counting full seconds of ticks drops what a tick
    // has beyond them and runs out at 0; counting the whole seconds left shows 0 through the last second and runs out below it.
    [Theory]
    [InlineData(OfferClock.Marks.AfterEachSecondOfTicks, 500, "1000:2 2000:1 3000:0 3000:out")]
    [InlineData(OfferClock.Marks.AfterEachSecondOfTicks, 400, "1200:2 2400:1 3200:out")]
    [InlineData(OfferClock.Marks.AsWholeSecondsChange, 500, "500:2 1500:1 2500:0 3500:out")]
    [InlineData(OfferClock.Marks.AsWholeSecondsChange, 400, "400:2 1200:1 2400:0 3200:out")]
    public void The_seconds_are_marked_the_way_the_offer_counts_and_run_out_once(OfferClock.Marks marks, int tickMs, string expected)
    {
        using var installation = new Installation();
        string counted = installation.RunEngine(_ =>
        {
            List<string> log = [];
            int ticked = 0;
            var clock = new OfferClock(3000, marks, second => log.Add($"{ticked}:{second}"), () => log.Add($"{ticked}:out"));
            var offer = new Offer();
            clock.Tick(offer, tickMs);
            clock.Start();
            for (ticked = tickMs; ticked <= 6000; ticked += tickMs) clock.Tick(offer, tickMs);
            return string.Join(' ', log);
        });
        Assert.Equal(expected, counted);
    }

    private sealed class Offer : UIBase
    {
        public override string _PkgName => Fixture.Package;

        public override string _WndName => nameof(Offer);
    }
}
