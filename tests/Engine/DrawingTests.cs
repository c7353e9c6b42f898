/*
 * Draws small screens described in XML and judges the pixels of the captured pictures. Several
 * tests show one scene twice, once filtered while drawing and once from a raster or a copy kept
 * from before, and ask that both look alike. A capture also draws the frame, which fills the
 * caches and settles what was changed, so the number and order of captures are part of each test.
 * Pixels, InkOf and AssertAlike turn captures into bytes, bounds and comparisons. Other tests read
 * the counters of Stage and Rasteriser to see which rasters were made or dropped.
 */
using SkiaSharp;

namespace Pomelu.Tests.Engine;

public class DrawingTests
{
    [Fact]
    public void Layers_clips_masks_and_fills_decide_what_shows() => Fixture.Show("""
        <package>
          <style name="red" shape="rect" color="#FF0000" width="100" height="100" />
          <component name="Screen">
            <graph style="red" color="#000000" width="720" />
            <graph style="red" layer="8" />
            <graph style="red" color="#00FF00" />
            <component x="100" width="50" height="100" clip="true"><graph style="red" /></component>
            <component x="200" mask="disc"><graph style="red" /><graph name="disc" style="red" shape="ellipse" /></component>
            <component x="300" hole="disc"><graph style="red" /><graph name="disc" style="red" shape="ellipse" /></component>
            <component x="400" grayed="true" alpha="0.5"><graph style="red" /></component>
            <image x="500" width="100" height="100" src="inset" tint="#FF0000" fill="radial" amount="0.25" />
          </component>
        </package>
        """, (game, _) =>
    {
        // Each effect has a column 100 pixels wide. At 50 the red graph wins over the later green
        // one by its layer. At 100 the clip ends after 50 pixels. At 200 the mask keeps the disc
        // and loses the corner, and at 300 the hole does the reverse. At 500 a quarter of a radial
        // fill covers just the upper right of the centre at (550, 50).
        using var picture = SKBitmap.FromImage(game.Capture());
        (int X, int Y, bool Red)[] probes =
        [
            (50, 50, true),
            (125, 50, true), (175, 50, false),
            (250, 50, true), (203, 3, false),
            (350, 50, false), (303, 3, true),
            (570, 30, true), (570, 70, false), (530, 30, false),
        ];

        Assert.All(probes, probe => Assert.Equal(probe.Red, picture.GetPixel(probe.X, probe.Y) is { Red: > 200, Green: 0 }));
        // Red grayed out weighs about 0.3, and half of that over black is 255 × 0.3 × 0.5, about
        // 38. Green as high as red shows that the colour is gone.
        Assert.True(picture.GetPixel(450, 50) is { Red: > 35 and < 41, Green: > 35 and < 41 });
    });

    [Fact]
    public void Only_a_change_that_shows_needs_drawing() => Fixture.Show("""
        <component name="Screen">
          <text name="shown" text="1" />
          <component visible="false"><component use="Rays" /></component>
        </component>
        """, (game, screen) =>
    {
        // The first frame settles everything that building the screen changed, so the checks below
        // see later changes only.
        game.Capture().Dispose();
        screen.Child("shown").Text = "1";
        game.Run(1);
        // Setting the same text again is no change, and neither is a second passing for the Rays
        // under an invisible parent.
        Assert.False(Stage.NeedsDrawing);

        screen.Child("shown").Text = "2";
        // A text that differs asks for drawing at once, before the game runs on.
        Assert.True(Stage.NeedsDrawing);
    });

    /// <summary>
    /// Pairs each text with both values of wrap, which makes eight cases.
    /// </summary>
    public static TheoryData<string, bool> Scripts => new(
        ((string[])
        [
            "Geschwindigkeitsbegrenzung erreicht",
            "Уберите пять кубиков и сохраните счёт",
            "اضغط للحصول على 250 عملة ذهبية الآن",
            "[size=50]Win[/size] [img]ui://coin[/img] [color=#FF0000]250[/color] coins today",
        ]).SelectMany(text => new[] { (text, false), (text, true) }));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Texts_stay_inside_their_boxes_in_every_script(string text, bool wrap) => Fixture.Show("""
        <component name="Screen"><text name="text" x="200" y="200" width="220" height="90" size="40" /></component>
        """, (game, screen) =>
    {
        Label label = screen.Child<Label>("text");
        (label.Text, label.Wrap) = (text, wrap);
        SKRectI ink = InkOf(game);
        // The box spans 200 to 420 across and 200 to 290 down, and the ink may pass it by 4
        // pixels. The least width rules out a text that is missing or shrunk to almost nothing.
        Assert.True(new SKRectI(196, 196, 424, 294).Contains(ink) && ink.Width > 140, $"{text} covers {ink}");
    });

    [Fact]
    public void A_wrapped_text_leaves_no_word_alone_on_its_last_line() => Fixture.Show("""
        <component name="Screen"><text name="title" x="100" y="100" width="400" height="100" wrap="true" /></component>
        """, (game, screen) =>
    {
        screen.Text = "one two three four five six seven eight";
        // Wider than the 400 of its box, the text needs a second line, and below 500 it needs no
        // third.
        Assert.InRange(screen.Child<Label>("title").NaturalWidth, 401, 500);
        // Two balanced lines are each about half of the natural width. Filling the first line
        // before breaking would make the ink nearly 400 wide.
        Assert.InRange(InkOf(game).Width, 200, 300);
    });

    [Fact]
    public void A_key_follows_the_language_until_a_text_is_set() => Fixture.Show("""
        <component name="Screen"><text name="title" key="hello" /></component>
        """, (_, screen) =>
    {
        Locale.Use("de", key => key + " de");
        Assert.Equal("hello de", screen.Text);
        Locale.Use("fr", key => key + " fr");
        Assert.Equal("hello fr", screen.Text);

        // A text set by hand takes the place of the key, so the next change of language passes it
        // by.
        screen.Text = "42";
        Locale.Use("de", key => key + " de");
        Assert.Equal("42", screen.Text);
    });

    [Fact]
    public void A_trim_drops_on_a_still_screen_the_rasters_that_it_no_longer_shows() => Fixture.Show("""
        <component name="Screen">
          <image name="kept" width="200" height="200" src="inset" />
          <group name="left">
            <text y="300" size="40" text="Gone" />
            <image y="400" width="300" height="300" src="gift" />
          </group>
        </component>
        """, (game, screen) =>
    {
        // Four bytes for each pixel of the picture that stays in view, 160 000 in all.
        const long KeptBytes = 4 * 200 * 200;
        byte[] whole = Pixels(game);
        screen.Child("left").Visible = false;
        Stage.TrimWhenStill();
        // Hiding the group is a change not yet drawn, so the screen isn't still and the request
        // waits.
        Assert.False(Stage.TrimIfStill());

        // Draws the screen without the group; from here on it is still.
        game.Capture().Dispose();
        long before = Stage.DroppedRasterBytes;
        Assert.True(Stage.TrimIfStill());
        // At least the hidden picture's 360 000 bytes go, with some room for the text's. The upper
        // limit is one byte short of the kept picture's share on top, so dropping that one as well
        // would fail.
        Assert.InRange(Stage.DroppedRasterBytes - before, 4 * 300 * 300, 4 * 300 * 300 + KeptBytes - 1);
        // One request is good for one trim.
        Assert.False(Stage.TrimIfStill());

        // What was let go, the picture's shapes too, comes back as it was.
        screen.Child("left").Visible = true;
        Assert.Equal(whole, Pixels(game));
        before = Stage.DroppedRasterBytes;
        Stage.TrimWhenStill();
        // The capture just above has drawn the group again, so the trim runs at once, but with
        // everything in view it finds nothing to drop.
        Assert.True(Stage.TrimIfStill());
        Assert.Equal(before, Stage.DroppedRasterBytes);
        Assert.Equal(whole, Pixels(game));
    });

    [Fact]
    public void A_tint_that_stays_is_rasterised_with_the_picture_and_one_that_moves_is_applied_in_drawing() => Fixture.Show("""
        <component name="Screen">
          <graph shape="rect" color="#000000" width="720" height="1280" />
          <image name="tinted" width="200" height="200" src="inset" tint="#FF8040" />
        </component>
        """, (game, screen) =>
    {
        var tinted = (Image)screen.Child("tinted");
        byte[] rasterised = Pixels(game);

        // Going to blue and back makes this a tint that has moved, so the same colour as at first
        // is now applied while drawing.
        tinted.Tint = SKColors.Blue;
        game.Capture().Dispose();
        tinted.Tint = new SKColor(0xFF, 0x80, 0x40);
        byte[] filtered = Pixels(game);
        // The two ways round differently, so a channel may be off by one.
        Assert.True(rasterised.Zip(filtered).All(pair => Math.Abs(pair.First - pair.Second) <= 1), "The two tints differ.");

        // A tint that changes from frame to frame is drawn from the untinted raster, and makes none of its own.
        long held = Rasteriser.HeldBytes;
        for (int step = 0; step < 6; step++)
        {
            tinted.Tint = new SKColor((byte)(40 * step), 0x80, 0xFF);
            game.Capture().Dispose();
        }

        // Six colours in six frames have added nothing to the memory held.
        Assert.Equal(held, Rasteriser.HeldBytes);
    });

    [Fact]
    public void A_picture_drawn_from_a_raster_of_its_tint_looks_as_one_drawn_through_the_tint() => Fixture.Show("""
        <component name="Screen">
          <graph shape="rect" color="#204060" width="720" height="1280" />
          <image name="source" src="inset" visible="false" />
        </component>
        """, (game, screen) =>
    {
        // The hidden image only lends its art; the node added here is what gets painted.
        var tinted = new TintedPicture(((Image)screen.Child("source")).Art!) { Size = new Vector2(300, 200), Alpha = 0.9f };
        screen.Add(tinted);
        // FromRaster starts as false, so the first capture shows the tint applied in drawing. The
        // setter then asks for a new frame.
        byte[] filtered = Pixels(game);

        tinted.FromRaster = true;
        byte[] rasterised = Pixels(game);
        AssertAlike(filtered, rasterised);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_node_that_draws_pictures_of_its_own_has_them_rasterised_before_painting(float degrees) => Fixture.Show("""
        <component name="Screen">
          <image name="source" src="inset" visible="false" />
        </component>
        """, (game, screen) =>
    {
        // What the screen itself needs is made before the memory is measured, so later growth
        // comes from the new node.
        game.Capture().Dispose();
        // With foresees set, the node announces that it paints pictures; the test is about rasters
        // made on the strength of that.
        var own = new TintedPicture(((Image)screen.Child("source")).Art!, foresees: true)
        {
            Size = new Vector2(300, 200),
            Rotation = degrees,
            FromRaster = true,
        };
        screen.Add(own);
        long held = Rasteriser.HeldBytes;

        // Only the survey: nothing is painted, and spare threads make the raster.
        Stage.Prepare(1);
        // The raster is made on other threads, so the test waits for it, for ten seconds at most.
        // It expects 4 × 300 × 200 = 240 000 bytes at either angle.
        Assert.True(SpinWait.SpinUntil(() => Rasteriser.HeldBytes >= held + 4 * 300 * 200, TimeSpan.FromSeconds(10)),
            "The picture was not rasterised ahead of painting.");
    });

    /// <summary>A turned picture or text that stays put is laid down from a turned copy of its raster after its first frame.</summary>
    [Fact]
    public void A_turned_picture_or_text_looks_the_same_once_it_has_stayed_put() => Fixture.WithFiles(
        [
            Square("#F80"),
            ("UI/Test/screen.xml", """
                <component name="Screen">
                  <graph shape="rect" color="#204060" width="720" height="1280" />
                  <image name="turned" src="square" x="300" y="300" width="200" height="100" pivot="0.5" rotation="12" alpha="0.8" />
                  <text name="label" x="100" y="700" size="40" rotation="-9" text="Turned" />
                </component>
                """),
        ],
        game =>
        {
            Component screen = Stage.Root.Add(Packages.Create(Fixture.Package, "Screen"));
            byte[] filtered = Pixels(game);
            // Has the unchanged screen drawn once more. This second frame is the one that may use
            // the turned copies.
            Stage.Invalidate();
            AssertAlike(filtered, Pixels(game));

            // New angles must not be served from the copies made for the old ones, so the same
            // comparison is repeated after a turn.
            screen.Child("turned").Rotation = -20;
            screen.Child("label").Rotation = 15;
            byte[] moved = Pixels(game);
            // If the turn didn't show, the comparison below would prove nothing.
            Assert.NotEqual(filtered, moved);
            Stage.Invalidate();
            AssertAlike(moved, Pixels(game));
        });

    /// <summary>
    /// A picture stretched by its slices, upright or turned, that stays put is laid down from a copy as it was stretched after
    /// its first frame, which looks the same.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_sliced_picture_that_stays_put_is_laid_down_from_a_copy_that_looks_the_same(float degrees) => Fixture.WithFiles(
        [
            ("UI/Test/panel.svg", """
                <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" data-slice="12">
                  <rect width="40" height="40" rx="12" fill="#F80"/><rect x="12" y="12" width="16" height="16" fill="#08F"/>
                </svg>
                """),
            ("UI/Test/screen.xml", $"""
                <component name="Screen">
                  <graph shape="rect" color="#204060" width="720" height="1280" />
                  <image name="panel" src="panel" x="200.3" y="300.6" width="310" height="90" pivot="0.5" rotation="{degrees}" alpha="0.8" />
                </component>
                """),
        ],
        game =>
        {
            Component screen = Stage.Root.Add(Packages.Create(Fixture.Package, "Screen"));
            var panel = screen.Child<Image>("panel");
            byte[] stretched = Pixels(game);
            // Taken after the first frame, before there is a copy of the stretched picture.
            long alone = panel.Raster(1).Bytes;

            Stage.Invalidate();
            AssertAlike(stretched, Pixels(game));
            // Two frames stretched in the same way would look alike as well, so the growth in
            // bytes is what proves that the second made a copy.
            Assert.True(panel.Raster(1).Bytes > alone, "No copy was made.");
        });

    /// <summary>
    /// Bands painted on several threads draw the turns of one picture in no set order; that order must not have a turned copy
    /// made, and then another in place of it, frame after frame.
    /// </summary>
    [Fact]
    public void A_picture_shown_at_two_turns_is_not_copied_again_as_their_order_changes() => Fixture.WithFiles(
        [
            Square("#F80"),
            ("UI/Test/screen.xml", """
                <component name="Screen">
                  <image name="left" src="square" x="100" y="300" width="200" height="100" rotation="12" />
                  <image name="right" src="square" x="400" y="300" width="200" height="100" rotation="-20" />
                </component>
                """),
        ],
        _ =>
        {
            Component screen = Stage.Root.Add(Packages.Create(Fixture.Package, "Screen"));
            using var bitmap = new SKBitmap(Stage.Width, Stage.Height);
            using var canvas = new SKCanvas(bitmap);
            // Two frames at the same turns let whatever is kept be made before anything is
            // measured.
            Stage.Draw(canvas);
            Stage.Draw(canvas);

            long[] allocated = [.. Enumerable.Range(0, 4).Select(_ =>
            {
                // Adding a child again moves it to the end, so the two pictures swap their drawing
                // order in each of the four rounds.
                screen.Add(screen.Children[0]);
                // The counter covers managed memory allocated by this thread alone, so other
                // threads can't disturb it. A copy made anew in the drawing would show up here.
                long before = GC.GetAllocatedBytesForCurrentThread();
                Stage.Draw(canvas);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            })];
            Assert.All(allocated, bytes => Assert.Equal(0, bytes));
        });

    /// <summary>A picture of a square in one colour, to the edges of its box.</summary>
    private static (string Path, string Text) Square(string fill) =>
        ("UI/Test/square.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="{fill}"/></svg>""");

    /// <summary>
    /// Compares channel by channel and forgives a difference of one, which rounding can cause. The
    /// lengths are compared first, as the count reads both arrays by the same index.
    /// </summary>
    private static void AssertAlike(byte[] expected, byte[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        int unlike = Enumerable.Range(0, expected.Length).Count(i => Math.Abs(expected[i] - actual[i]) > 1);
        Assert.True(unlike == 0, $"{unlike} channels differ by more than one.");
    }

    private static byte[] Pixels(HeadlessHost game)
    {
        using SKImage image = game.Capture();
        using SKPixmap pixels = image.PeekPixels();
        // The span points into the image's own memory, which is released on return, so the bytes
        // are copied out.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Finds the bounds of all pixels that differ from the one at the top left. That corner has to
    /// be background, and something has to be drawn, as Min throws on an empty list.
    /// </summary>
    private static SKRectI InkOf(HeadlessHost game)
    {
        using var picture = SKBitmap.FromImage(game.Capture());
        SKColor[] pixels = picture.Pixels;
        // The indices run row by row in ascending order, so the first lies in the top row of the
        // ink and the last in the bottom one. On a stage 720 wide, index 151 400 is column 200 of
        // row 210.
        int[] inked = [.. Enumerable.Range(0, pixels.Length).Where(i => pixels[i] != pixels[0])];
        // Right and bottom are the last inked column and row, not one past them, so Width is one
        // less than the number of columns.
        return new SKRectI(
            inked.Min(i => i % Stage.Width), inked[0] / Stage.Width, inked.Max(i => i % Stage.Width), inked[^1] / Stage.Width);
    }

    /// <summary>
    /// A turned picture, even one that fills its box to the edges, has soft edges and covers its area: no jagged steps, and no
    /// fringe larger or smaller than the picture.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(-7)]
    public void A_turned_picture_has_smooth_edges_and_keeps_its_size(float degrees) => Fixture.WithFiles(
        [
            Square("#FFF"),
            ("UI/Test/screen.xml", $"""
                <component name="Screen">
                  <graph shape="rect" color="#000000" width="720" height="1280" />
                  <image src="square" x="300" y="300" width="200" height="200" pivot="0.5" rotation="{degrees}" />
                </component>
                """),
        ],
        game =>
        {
            Stage.Root.Add(Packages.Create(Fixture.Package, "Screen"));
            using var picture = SKBitmap.FromImage(game.Capture());
            double covered = 0;
            int soft = 0;
            // The window of 300 × 300 holds the whole turned square: at 30 degrees it reaches
            // about 137 pixels from its centre at 400, so from 263 to 537.
            for (int y = 250; y < 550; y++)
            {
                for (int x = 250; x < 550; x++)
                {
                    byte red = picture.GetPixel(x, y).Red;
                    // On black, a white pixel's red tells how much of it is covered, so the sum is
                    // the picture's area.
                    covered += red / 255.0;
                    if (red is > 20 and < 235) soft++;
                }
            }

            // The area may be off by half a percent: 39 800 to 40 200 pixels.
            Assert.InRange(covered, 200 * 200 * 0.995, 200 * 200 * 1.005);

            // Four edges of 200 pixels, each softened across a pixel or so.
            Assert.True(soft > 600, $"Only {soft} pixels on the edges are softened.");
        });

    /// <summary>A translucent tint drawn one way or the other, as a node of a game might.</summary>
    private sealed class TintedPicture(Art art, bool foresees = false) : Node
    {
        /// <summary>
        /// Its alpha is below 0xFF, so both ways of drawing have to mix the tint with the picture
        /// and not just replace its colour.
        /// </summary>
        private static readonly SKColor Tint = new(0x40, 0xC0, 0x80, 0xB0);

        public bool FromRaster
        {
            get;
            set
            {
                // Without the call to Invalidate, the stage would not learn that the picture is
                // now drawn in another way.
                field = value;
                Invalidate();
            }
        }

        protected internal override SKRect PaintBounds => SKRect.Create(Width, Height);

        /// <summary>
        /// Says ahead of painting that Paint draws pictures. It is true only where the test asks
        /// for it, so the comparison of the two tints does without.
        /// </summary>
        protected internal override bool PaintsPictures => foresees;

        protected internal override void Paint(Painter painter)
        {
            // Given as a colour, the tint asks for a raster already tinted; given through Tinted,
            // it is applied while drawing. The box is the same in both, so the tint's path is the
            // sole difference.
            if (FromRaster) painter.Draw(art, SKRect.Create(Width, Height), Tint);
            else painter.Draw(art, SKRect.Create(Width, Height), painter.Tinted(Tint));
        }
    }
}
