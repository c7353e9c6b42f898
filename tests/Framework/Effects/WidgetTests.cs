/*
 * Covers four small widgets: the guiding hand, the rolling number, the arc meter and the tip
 * label. The hand is static and shared, so its test runs as one sequence in which each step starts
 * from where the last left it. The rolling number is driven by hand in ticks of 16 ms, while the
 * others run on game time.
 */
namespace Pomelu.Tests.Framework;

public class WidgetTests
{
    private static readonly Vector2 Here = new(200, 300), There = new(500, 700);

    [Fact]
    public void The_hand_taps_and_slides_until_it_is_stopped() => Launch.Engine(game =>
    {
        int taps = 0;
        Finger.OnTouch(Here, () => taps++, 3, 2);
        Component hand = game.Get<Component>("Guide");
        Assert.Equal(Here, hand.Position);
        game.Run(5);
        Assert.Equal(3, taps);

        // Whatever the style, and whichever step the stop falls in, nothing of the call runs again.
        foreach ((int style, double seconds) in new[] { (1, 0.1), (1, 0.5), (2, 0.5), (5, 0.5), (5, 1.2) })
        {
            Finger.OnTouch(Here, () => taps++, 999, style);
            game.Run(seconds);
            Finger.Stop();
            game.Run(2);
            // A stopped hand is parked at x = -5000. The count is still the 3 from the first call,
            // so each of the five stops came before a tap was reported and none followed.
            Assert.Equal((3, -5000), (taps, hand.X));
        }

        Finger.OnTouchMove(Here, There, 1, 2, isStart: false, 2);
        Assert.Equal(-5000, hand.X);
        Finger.OnTouchMove(Here, There, 1, 2, isStart: true, 2);
        foreach (Vector2 point in new[] { There, Here, There }) game.RunUntil(() => hand.Position == point, 2);
        game.Run(2);
        Assert.Equal(There, hand.Position);

        // Here the hand is stopped from inside its own tap callback, with most of the 999 taps
        // still to come.
        Finger.OnTouch(Here, Finger.Stop, 999);
        game.Run(3);
        Assert.Equal(-5000, hand.X);
    });

    /// <summary>
    /// A step waits for the first 16 ms tick at or past 60 ms, which is 64. Going from 0 to 5 in 10
    /// steps changes the number on every second step, hence 128. The last row shows a single frame,
    /// so its spacing has no effect.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, 3, "0 1000 2000 3000", 64)]
    [InlineData(0, 5, 10, "0 1 2 3 4 5", 128)]
    [InlineData(7, 7, 2, "7 7 7", 64)]
    [InlineData(0, 2, 0, "0 1 2", 16)]
    [InlineData(100, 40, 2, "100 70 40", 64)]
    [InlineData(5, 3, 10, "3", 16)]
    public void A_number_rolls_in_steps(int from, int to, int steps, string frames, int msApart) => Launch.Engine(_ =>
    {
        var label = new Label();
        var number = new UILabelInt(label);
        List<string> seen = [];
        List<int> moments = [];
        number.SetValueNow(from);
        // The end callback inserts at the front, so the expected text checks that it ran once but
        // not when.
        number.SetValue(to, 480, () => seen.Add("start"), () => seen.Insert(0, "end"), 60, steps);
        for (int ms = 16; ms < 3000; ms += 16)
        {
            // Clearing the label makes a repeated number visible as a new frame, as in the row
            // that shows 7 three times.
            label.Text = "";
            number.OnUpdate(16);
            if (label.Text == "") continue;
            seen.Add(label.Text);
            moments.Add(ms);
        }

        Assert.Equal($"end start {frames}", string.Join(' ', seen));
        Assert.Equal(moments.Select((_, i) => 480 + i * msApart), moments);
    });

    [Fact]
    public void The_meter_never_closes_and_a_lasting_tip_outlasts_a_passing_one() => Fixture.Show("""
        <component name="Screen">
          <image name="bar" src="coin" fill="radial" />
          <text name="title" />
          <transition name="show"><tween alpha="0 > 1 > 0" duration="1" /></transition>
        </component>
        """, (game, screen) =>
    {
        new BarArc300(screen) { _Max = 100 }.TweenValue(100);
        game.Run(0.5);
        // A full value fills 330 of 360 degrees, which leaves a gap of 30.
        Assert.Equal(("100/100", 330f / 360), (screen.Text, screen.Child<Image>("bar").FillAmount));

        var tips = new TipsLabel(screen);
        tips.SetTip("passing {0}", isLong: false, ["a"]);
        game.Run(0.2);
        tips.SetTip("lasting {0}", isLong: true, ["b"]);
        game.Run(2);
        Assert.Equal(("lasting b", 1), (screen.Text, screen.Alpha));
        tips.SetTip("", isLong: true);
        Assert.Equal(0, screen.Alpha);
        // Neither tip has a translation, so each was shown from its own format string and logged
        // one error.
        Assert.Equal(2, game.Errors.RemoveAll(untranslated => untranslated.Text.Contains("{0}")));
    });
}
