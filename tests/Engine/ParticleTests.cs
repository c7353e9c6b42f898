/*
 * Runs particle effects in a headless game and checks their counts, colours, allocations, memory
 * and faults. WithEffects writes effects given as XML into the Effect folder, along with the white
 * dot they use as a sprite, and then runs the test. Play starts one of them at the centre of the
 * stage, and PixelAt reads back what was drawn. The last test plays the shipped effects instead.
 */
using SkiaSharp;

namespace Pomelu.Tests.Engine;

public class ParticleTests
{
    /// <summary>
    /// Attributes spliced into the tags below. The space at the end keeps the last quote apart from
    /// the three that close the literal.
    /// </summary>
    private const string Dot = """sprite="dot" size="40" """;

    private const string WhiteSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#FFF"/></svg>""";

    [Fact]
    public void A_busy_frame_allocates_nothing() => WithEffects(game =>
    {
        for (int i = 0; i < 150; i++)
        {
            Image coin = Stage.Root.Add(new Image("ui://coin") { Position = new Vector2(i % 10, i / 10) * 64 });
            coin.TweenX(coin.X + 50, 0.4f).Repeated(Tween.Forever, yoyo: true);
        }

        for (int i = 0; i < 12; i++) Stage.Root.Add(new Label { Text = $"Score {i}", Size = new Vector2(200, 50), Y = i * 60 });
        ParticleEffect effect = Play("busy");
        effect.TweenY(200, 0.5f).Repeated(Tween.Forever, yoyo: true);
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        SKCanvas canvas = surface.Canvas;

        // Longer than the life of 1 second, so as many particles die as are born and the count
        // settles near 300 * 1. The frames drawn next let what is made once be made before
        // allocations are counted.
        game.Run(1.2);
        for (int i = 0; i < 5; i++) DrawFrame();
        Assert.Equal(0, Allocations.InEach(10, DrawFrame));
        Assert.InRange(effect.ParticleCount, 300, 305);

        void DrawFrame()
        {
            game.Step();
            Stage.Draw(canvas);
        }
    }, ("busy", $"""<effect><trail {Dot} life="0.3" /><emitter {Dot} rate="300" life="1" speed="300" flutter="2" /></effect>"""));

    [Fact]
    public void A_burst_shows_in_its_colour_and_unit_then_lets_the_stage_rest() => WithEffects(game =>
    {
        // The same seed gives the same first number. Drawing it again after the effect has played
        // shows that effects take nothing from this sequence.
        Chance.Seed(7);
        int undisturbed = Chance.Range(0, int.MaxValue);
        Chance.Seed(7);

        ParticleEffect effect = Play("copy");
        effect.SetScale(100);
        game.Run(0.1);
        Assert.Equal(0, effect.ParticleCount);
        // Now 0.3 seconds in, past the delay of 0.2. The amount of 0.5 halves the 10 particles to
        // 5.
        game.Run(0.2);
        Assert.Equal(5, effect.ParticleCount);
        // A scale of 100 over a unit of 100 leaves lengths as they are, and the mirror turns x 100
        // into -100. The dot of 40 spans -120 to -80, so -130 is outside it.
        Assert.Equal(SKColors.Lime, PixelAt(game, Stage.Center + new Vector2(-100, 0)));
        Assert.NotEqual(SKColors.Lime, PixelAt(game, Stage.Center + new Vector2(-130, 0)));

        game.Run(0.5);
        // At 0.8 seconds the five have died, at 0.7, and each has left half of 6 behind: 5 * 3 =
        // 15.
        Assert.Equal(15, effect.ParticleCount);
        game.RunUntil(() => !effect.Playing, 1);
        // The last particles are gone but still on the screen, so one more drawing is due to wipe
        // them off.
        Assert.True(Stage.NeedsDrawing);
        game.Capture().Dispose();
        game.Run(0.2);
        Assert.False(Stage.NeedsDrawing);
        Assert.Equal(undisturbed, Chance.Range(0, int.MaxValue));
    },
    ("base", $"""
        <effect colors="main=#FF0000" unit="100">
          <emitter {Dot} count="10" delay="0.2" life="0.5" x="100" color="main"><emitter {Dot} count="6" life="0.5" /></emitter>
        </effect>
        """),
    ("copy", """<effect extends="Effect/base" colors="main=#00FF00" amount="0.5" mirror="true" />"""));

    [Fact]
    public void A_trail_stays_where_the_node_has_been_and_never_bridges_a_clear() => WithEffects(game =>
    {
        ParticleEffect effect = Play("trail");
        effect.StartColor = SKColors.Red;
        effect.SetScale(3);
        effect.TweenX(660, 0.3f).Eased(Ease.Linear);
        game.Run(0.3);
        // The node went from x 360 to 660 at y 640, so 500 is behind it. A trail 40 wide reaches
        // 20 to each side: 650 is in, 670 is out, and the scale of 3 does not widen it.
        Assert.Equal(SKColors.Red, PixelAt(game, new Vector2(500, 650)));
        Assert.NotEqual(SKColors.Red, PixelAt(game, new Vector2(500, 670)));

        effect.Clear();
        effect.X = 100;
        // A trail across the jump from 660 to 100 would live for 1 second and keep the effect
        // playing.
        game.Step(2);
        Assert.False(effect.Playing);
    }, ("trail", $"""<effect><trail {Dot} life="1" /></effect>"""));

    [Fact]
    public void A_trim_lets_go_of_the_pixels_of_sprites_no_longer_shown() => WithEffects(game =>
    {
        long held = Rasteriser.HeldBytes;
        ParticleEffect effect = Play("sparks");
        game.Run(0.2);
        game.Capture().Dispose();
        Assert.True(Rasteriser.HeldBytes > held);

        effect.Dispose();
        // Draws the stage without the effect, so that the trim finds its sprites no longer shown.
        game.Capture().Dispose();
        Stage.TrimWhenStill();
        Assert.True(Stage.TrimIfStill());
        Assert.Equal(held, Rasteriser.HeldBytes);
    }, ("sparks", $"""<effect><emitter {Dot} rate="50" life="1" speed="100" /><trail {Dot} life="0.5" /></effect>"""));

    public static TheoryData<string, string> Faults => new()
    {
        { "typo", "Effect/typo.xml:2: <emitter> has no attribute \"sped\"." },
        { "curve", "Effect/curve.xml:2: alpha: \"0@0.2\" comes too early." },
        { "sprite", "Effect/sprite.xml:1: sprite: There is no picture \"none\"." },
        { "loop", "Effect/loop.xml:1: extends: The effect builds on itself." },
        { "orphan", "Effect/orphan.xml:1: extends: There is no effect \"Effect/none\"." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_its_file_and_line(string name, string fault) => WithEffects(
        _ => Assert.Equal(fault, Assert.Throws<ContentException>(() => Play(name)).Message),
        ("typo", $"<effect>\n<emitter {Dot} life='1' sped='1' /></effect>"),
        ("curve", $"<effect>\n<emitter {Dot} life='1' alpha='0 > 1 > 0@0.2' /></effect>"),
        ("sprite", "<effect><emitter sprite='none' size='1' life='1' /></effect>"),
        ("loop", "<effect extends='Effect/loop' />"),
        ("orphan", "<effect extends='Effect/none' />"));

    [Fact]
    public void Every_shipped_effect_plays_and_draws() => Launch.Engine(game =>
    {
        foreach (string file in new[] { "Effect", "Box", "Smoky" }.SelectMany(Resources.List))
        {
            ParticleEffect effect = Stage.Root.Add(new ParticleEffect(Path.ChangeExtension(file, null)) { Playing = true });
            effect.TweenMove(Stage.Size, 1);
            game.Step(10);
            Assert.True(effect.Playing, file);
            game.Capture(0.25f).Dispose();
            effect.Dispose();
        }
    });

    private static ParticleEffect Play(string name) =>
        Stage.Root.Add(new ParticleEffect("Effect/" + name) { Position = Stage.Center, Playing = true });

    /// <summary>
    /// Draws the stage anew for each call. The pixmap is a view of the image's memory, so the
    /// colour is read before either is disposed of.
    /// </summary>
    private static SKColor PixelAt(HeadlessHost game, Vector2 point)
    {
        using SKImage image = game.Capture();
        using SKPixmap pixels = image.PeekPixels();
        return pixels.GetPixelColor((int)point.X, (int)point.Y);
    }

    private static void WithEffects(Action<HeadlessHost> play, params (string Name, string Xml)[] effects) => Fixture.WithFiles(
        effects.Select(effect => ($"Effect/{effect.Name}.xml", effect.Xml)).Append(("UI/Particles/dot.svg", WhiteSquare)), play);
}
