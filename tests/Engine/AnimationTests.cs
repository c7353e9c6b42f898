/*
 * Checks tweens, timers and transitions at chosen moments: each test starts them, moves the game
 * on with Run or Step, and reads the node in between. Callbacks are counted, because an end may
 * come once, by force or not at all.
 */
namespace Pomelu.Tests.Engine;

public class AnimationTests
{
    [Fact]
    public void Tweens_wait_ease_repeat_and_end() => Launch.Engine(game =>
    {
        Node node = Stage.Root.Add(new Node());
        int completions = 0;

        node.TweenX(100, 1).Delayed(0.5f).Then(() => completions++);
        game.Run(1);
        // Half a second of delay leaves half of the tween. The default ease is at 75 by then,
        // where a linear one would be at 50.
        Assert.Equal(75, node.X, 0.01);
        // Killing with complete set jumps to the end value and still runs the callback.
        node.KillTweens(complete: true);
        Assert.Equal((100, 1), (node.X, completions));

        // One repeat with yoyo is a way up and a way back, half a second each: 30 at 0.75, 0 at 1,
        // and one callback for both.
        node.TweenY(60, 0.5f).Eased(Ease.Linear).Repeated(1, yoyo: true).Then(() => completions++);
        game.Run(0.75);
        Assert.Equal(30, node.Y, 0.01);
        game.Run(0.25);
        Assert.Equal((0, 2), (node.Y, completions));

        // Neither a plain Kill nor the node's disposal runs a callback, so the count stays at 2.
        node.TweenAlpha(0, 1).Then(() => completions++).Kill();
        node.TweenScale(2, 1).Then(() => completions++);
        node.Dispose();
        game.Run(2);
        Assert.Equal((2, 0), (completions, Tween.ActiveCount));
    });

    [Fact]
    public void A_failing_callback_is_logged_once_and_costs_no_other_its_turn() => Launch.Engine(game =>
    {
        bool ran = false;
        Tween.After(0.1f, () => throw new InvalidOperationException("broken"));
        Tween.After(0.1f, () => ran = true);

        game.Step(6);
        Assert.True(ran);
        game.Run(1);
        // Exactly one error after another second shows that the failed timer isn't tried again.
        Assert.Contains("broken", Assert.Single(game.Errors).Text);
        game.Errors.Clear();
    });

    [Fact]
    public void A_transition_runs_its_tracks_in_order_and_completes_once() => Fixture.Show("""
        <component name="Screen">
          <graph name="box" />
          <transition name="show">
            <tween target="box" x="10 > 30 > 20" at="0.5" duration="1" ease="linear" />
            <tween target="box" x="120" at="1.5" duration="0.5" ease="linear" />
            <set target="box" visible="false" at="2" />
          </transition>
        </component>
        """, (game, screen) =>
    {
        Node box = screen.Child("box");
        Transition show = screen.Transition("show");
        int completions = 0;

        show.Play(() => completions++);
        // Play sets the first value at once, though its track begins at 0.5.
        Assert.Equal(10, box.X);
        game.Run(1);
        Assert.Equal(30, box.X, 0.01);
        // This leaves the transition running: at 1.75 the second track is halfway from 20 to 120,
        // at 70.
        screen.KillTweens();
        game.Run(0.75);
        Assert.Equal(70, box.X, 0.01);
        game.Run(0.25);
        Assert.Equal((120, false, 1, false), (box.X, box.Visible, completions, show.IsPlaying));

        show.Play(() => completions++);
        show.Stop();
        // Stop goes to the end state without the callback, and disposal drops it too, so the count
        // stays at 1.
        Assert.Equal(120, box.X);
        show.Play(() => completions++);
        screen.Dispose();
        game.Run(3);
        Assert.Equal(1, completions);
    });
}
