namespace Pomelu.Tests.Engine;

public class WaitingTests
{
    private const double Frame = HeadlessHost.FrameSeconds;

    [Fact]
    public void A_still_screen_is_due_when_a_delayed_call_or_the_next_track_of_a_transition_is() => Fixture.Show("""
        <component name="Screen">
          <graph name="box" width="10" height="10" color="#ff0000" />
          <transition name="wiggle" loop="true" duration="4">
            <tween target="box" x="0 > 10 > 0" duration="0.7" ease="linear" />
            <tween target="box" y="20" at="2" duration="0.5" ease="linear" />
          </transition>
        </component>
        """, (game, screen) =>
    {
        game.Run(0.2);
        Assert.Equal(Runtime.LongestWaitSeconds, Runtime.SecondsUntilDue);

        Tween.After(0.5f, null);
        game.Step();
        Assert.Equal(0.5 - Frame, Runtime.SecondsUntilDue, 1e-6);
        game.Run(0.5);

        // Moving, resting until the second track, moving again, and resting until the loop begins anew.
        screen.Transition("wiggle").Play();
        (double Seconds, double Due)[] plays = [(0.5, 0), (1.7 - 0.5, 0.3), (0.35, 0), (0.5, 1), (0.9, 0.55), (0.6, 0)];
        foreach ((double seconds, double due) in plays)
        {
            game.Run(seconds);
            Assert.Equal(due, Runtime.SecondsUntilDue, 0.02);
        }

        // Time stands still for the game while it is paused, and so do its transitions.
        Runtime.Paused = true;
        game.Step();
        Assert.Equal(Runtime.LongestWaitSeconds, Runtime.SecondsUntilDue);
        Runtime.Paused = false;
        game.Step();
        Assert.Equal(0, Runtime.SecondsUntilDue);
    });

    [Fact]
    public void A_waiting_host_runs_no_frame_until_something_is_due_or_comes() => Fixture.Show("""
        <component name="Screen">
          <button name="button" width="100" height="100"><graph width="fill" height="fill" color="#ff0000" /></button>
        </component>
        """, (game, screen) =>
    {
        int clicks = 0, posted = 0;
        screen.Child("button").OnClick(() => clicks++);
        game.Run(0.5);
        double lag = Stepped() - Time.Now;
        game.WaitsWhileStill = true;
        game.Run(0.1);

        // Nothing moves: a frame a second at most, whatever counts ticks unseen.
        long wakes = game.Wakes;
        game.Run(3);
        Assert.InRange(game.Wakes - wakes, 2, 4);

        // A touch comes after all the time that the wait held.
        wakes = game.Wakes;
        game.Run(0.5);
        game.Tap("button");
        Assert.Equal(1, clicks);
        Assert.InRange(game.Wakes - wakes, 1, 2);
        Assert.Equal(lag, Stepped() - Time.Now, 1e-3);

        var poster = new Thread(() => Runtime.Post(() => posted++));
        poster.Start();
        poster.Join();
        game.Step();
        Assert.Equal(1, posted);

        // A change may go on changing, as far as the host knows: it looks again in the next frame.
        game.Run(1);
        wakes = game.Wakes;
        Runtime.Post(() => screen.Child("button").X = 50);
        game.Step(4);
        Assert.Equal(2, game.Wakes - wakes);

        double Stepped() => (game.Calendar.GetUtcNow() - new HeadlessOptions { DataFolder = "" }.StartTime).TotalSeconds;
    });
}
