/*
 * Runs the pooled visual effects through their life: taken from a pool, shown, finished and handed
 * out again. The tests hold on to the objects they were given and compare identity later, which
 * tells reuse from a new build. Game time moves only through the Run calls, so the seconds given
 * there bracket the moment an effect ends. Effects must also cope with the window they were shown
 * in being disposed early.
 */
using SkiaSharp;

namespace Pomelu.Tests.Framework;

public class PooledEffectTests
{
    [Fact]
    public void Bursts_overlap_return_and_keep_the_form_they_were_built_in() => Launch.Engine(game =>
    {
        OsVersion.Number = 23;
        CrashBox light = PoolsMgr.Get<Hong>().SetValue(new Vector2(100, 200));
        OsVersion.Number = 24;
        CrashBox full = PoolsMgr.Get<Hong>().SetValue(new Vector2(100, 200));
        Assert.Equal(["Effect/Min_Hong", "Effect/Hong"], Shown().Select(effect => effect.Source));

        game.Run(0.95);
        Assert.False(light._Reseted);
        game.Run(0.1);
        Assert.True(full._Reseted);
        Assert.Empty(Shown());

        // Both bursts are back in the pool and the light one is handed out first. The version is
        // still 24 here, so the light source proves that the form is fixed when a burst is built
        // and not when it is taken.
        Assert.Same(light, PoolsMgr.Get<Hong>().SetValue(Vector2.Zero));
        Assert.Equal("Effect/Min_Hong", Assert.Single(Shown()).Source);
    });

    [Fact]
    public void Every_effect_lands_on_its_point_and_is_spent_before_it_is_taken_away() => Launch.Game(game =>
    {
        // The Get methods below negate y while SetValue takes it as it is, so both vectors must
        // end on the same point.
        Vector2 point = new(100, 200), flipped = new(100, -200);
        int starsEnded = 0;
        foreach (Type burst in typeof(CrashBox).Assembly.GetTypes().Where(type => type.BaseType == typeof(CrashBox)))
            ((CrashBox)PoolsMgr.Get(burst)).SetValue(point);
        PoolsMgr.Get<Boom>().SetValue(point);
        BomExplosion.Get(flipped, 100, 100);
        EndCaidai.Get(flipped, 200, 200);
        SmallStarEffect.Get(flipped, 1, 1);
        StarEffect.Get(flipped, 2, 2, () => starsEnded++);
        Victory_Left.Get(flipped, 1, 1);
        Victory_Right.Get(flipped, 1, 1);
        for (int die = 1; die <= 7; die++) FlareColor.Get(flipped, die);

        ParticleEffect[] effects = Shown();
        // The calls written out above account for 14 effects (Boom, six single Get calls and seven
        // colours), which leaves 10 for the direct subclasses of CrashBox found by reflection.
        // Adding such a subclass changes this number.
        Assert.Equal(24, effects.Length);
        Assert.All(effects, effect => Assert.Equal(point, effect.Position));
        game.Run(30.1);
        // The array was filled before the run, so effects that have left the layer can still be
        // examined. A particle count of 0 shows that they burned out and were not cut off.
        Assert.All(effects, effect => Assert.True(effect is { Parent: null, ParticleCount: 0 }, effect.Source));
        Assert.Equal(1, starsEnded);

        FlareColor.Get(flipped, 5);
        Assert.Same(effects.Single(effect => effect.Source == "Effect/Color5"), Assert.Single(Shown()));
    });

    [Fact]
    public void Floating_texts_drift_call_back_once_and_come_back_clean() => Launch.Engine(game =>
    {
        Component window = Stage.Root.Add(new Component());
        foreach (int height in new[] { 0, 2, 5, -1 }) Pop2Txt.Get(Vector2.Zero, "+1", 0.5f, window, height);
        PopTxt text = PopTxt.Get(Vector2.Zero, "+10", 0.5f, window, moveUp: false);
        Label label = game.Get<Label>("HitTxt/title1");
        SKColor packageColor = label.Color;
        int calls = 0;
        text.SetColor(SKColors.Red);
        text.SetCb(() => calls++);

        game.Run(2.1);
        // In the order of creation, heights 0 and 2 rise to -60 and -80, heights 5 and -1 stay at
        // 0, and the text with moveUp off sinks to 70.
        Assert.Equal([-60, -80, 0, 0, 70], window.Children.Select(child => child.Y));
        Assert.Equal(0, calls);
        game.Run(0.2);
        Assert.Same(text, PopTxt.Get(Vector2.Zero, "+20", 0.5f, window));
        Assert.Equal(packageColor, label.Color);
        game.Run(3);
        // The pooled text has now been shown twice, yet the count stays at 1, so a callback does
        // not carry over to the next use.
        Assert.Equal(1, calls);

        PopTxt.Get(Vector2.Zero, "+30", 0.5f, window).SetCb(() => calls++);
        window.Dispose();
        game.Run(3);
        Assert.Equal(2, calls);
        Assert.NotSame(text, PopTxt.Get(Vector2.Zero, "+40", 0.5f, Stage.Root));
    });

    [Fact]
    public void Board_effects_outlive_their_window_and_leave_the_screen_at_rest() => Launch.Engine(game =>
    {
        for (int round = 0; round < 2; round++)
        {
            Component window = UIFullEffect._Root = Stage.Root.Add(new Component());
            UIFullEffect.Get(Vector2.Zero, plain: false);
            UIGraph sparkle = UIGraph.Get(window);
            game.Run(0.3);
            Assert.True(game.IsShown("_GridBoom/bolt") && game.IsShown("_UIGraph"));
            window.Dispose();
            // The window is already disposed when the sparkle is handed back, and the second round
            // must still be able to show it.
            PoolsMgr.Reset(sparkle);
            game.Run(0.3);
        }

        UIGraph.Get(Stage.Root);
        UIText.Get(30);
        UIGreat.Get(2);
        Assert.Equal(("+30", "2"), (game.TextOf("UIText"), game.TextOf("UIGreat/_T")));
        game.Run(7);
        // Capturing draws the stage, so a need to draw after the next second could only come from
        // an effect that is still changing something.
        game.Capture().Dispose();
        game.Run(1);
        Assert.False(Stage.NeedsDrawing);
    });

    private static ParticleEffect[] Shown() => [.. UIRoot.Layer.Children.OfType<ParticleEffect>()];
}
