/*
 * Compares ways of drawing the same stage, pixel by pixel. Twins keeps one bitmap that is updated
 * by partial drawings and checks it against one drawn from nothing, either after each scripted
 * change or, through Watcher, every so many frames of a tour through the game. BandWatcher does
 * the same for drawing in bands. Both watchers are behaviours in a scene of their own, so their
 * checks run inside the game's frames, and both use the limits in Twins.
 */
using SkiaSharp;

namespace Pomelu.Tests.Engine;

/// <summary>Drawing only what has changed must give the picture that drawing everything gives.</summary>
public class RedrawTests
{
    public static TheoryData<string> TourNames => [.. Tours.All.Select(tour => tour.Name)];

    [Fact]
    public void Every_kind_of_change_is_drawn_and_the_rest_is_left_alone() => Fixture.Show("""
        <component name="Screen">
          <image name="behind" src="coin" x="500" y="900" layer="6" />
          <image name="ground" src="backdrop-game" />
          <component name="box" x="100" y="100">
            <image name="coin" src="coin" />
            <image name="raised" src="coin" x="300" layer="8" />
            <graph name="frame" shape="rect" y="200" width="80" height="80" color="#FF0000" />
          </component>
          <row y="600" width="720" height="60"><text name="words" text="1" height="60" /><image src="coin" width="60" /></row>
          <component hole="disc" y="700">
            <graph shape="rect" width="300" height="200" color="#00FF00" />
            <graph name="disc" shape="ellipse" width="90" height="90" color="#FFFFFF" />
          </component>
        </component>
        """, (_, screen) =>
    {
        var twins = new Twins(0.5f);
        Node coin = screen.Child("box/coin");
        Action[] changes =
        [
            () => { },
            () => coin.X += 150,
            () => screen.Child("box").Rotation = 20,
            () => screen.Child("box/raised").Visible = false,
            () => screen.Child<Graph>("box/frame").LineWidth = 40,
            () => screen.Add(coin),
            () => screen.Child("words").Text = "1234567890",
            () => screen.Descendants().Single(node => node.Name == "disc").X += 150,
            () => screen.Child("ground").Alpha = 0.5f,
            () => screen.Child("box").Dispose(),
        ];
        // The changes build on each other, so their order matters: the coin moves from the box to
        // the screen before the box is disposed of, and outlives it. The first does nothing and
        // gives the kept bitmap its first full picture.
        Assert.All(changes, change =>
        {
            change();
            twins.DrawAndCompare();
        });

        screen.Child("ground").Alpha = 1;
        twins.DrawAndCompare();
        // At half scale this is (520, 920) on the stage, within the image named behind, which its
        // layer lifts above the ground.
        SKColor overGround = twins.Kept.GetPixel(260, 460);
        screen.Child("behind").Visible = false;
        // A mark far from the coming change. It survives if that area is left alone, and as a
        // single stray pixel it stays under the limit of the comparison.
        twins.Kept.SetPixel(5, 5, SKColors.Magenta);
        twins.DrawAndCompare();
        Assert.Equal(SKColors.Magenta, twins.Kept.GetPixel(5, 5));
        Assert.NotEqual(overGround, twins.Kept.GetPixel(260, 460));
    });

    [Theory]
    [MemberData(nameof(TourNames))]
    public void Nothing_in_the_game_paints_outside_its_bounds(string name) => Launch.Engine(game =>
    {
        ITour tour = Tours.All.Single(tour => tour.Name == name);
        tour.Prepare();
        MainScript.Launch();
        // The tour's own callback does nothing; the checking is done by the watcher as the frames
        // go by.
        Scene.Create(nameof(Watcher)).Add<Watcher>();
        tour.Walk(game, _ => { });
    });

    [Theory]
    [MemberData(nameof(TourNames))]
    public void Painting_in_bands_on_spare_threads_gives_the_same_pixels(string name) => Launch.Engine(game =>
    {
        ITour tour = Tours.All.Single(tour => tour.Name == name);
        tour.Prepare();
        MainScript.Launch();
        Scene.Create(nameof(BandWatcher)).Add<BandWatcher>();
        tour.Walk(game, _ => { });
    });

    /// <summary>
    /// Draws the whole screen now and then, in one piece and in bands, and compares. As where the clip of a damaged area cuts
    /// them, smoothed edges come out a little differently: Skia smooths a shape by other means when less of it lies in the clip.
    /// </summary>
    private sealed class BandWatcher : Behaviour
    {
        private const int FramesApart = 37;

        private readonly SKBitmap _whole = new(Stage.Width, Stage.Height);
        private readonly SKBitmap _banded = new(Stage.Width, Stage.Height);

        protected internal override void OnFrame()
        {
            if (Time.FrameCount % FramesApart != 0) return;

            using var whole = new SKCanvas(_whole);
            using var banded = new SKCanvas(_banded);
            using SKPixmap pixels = _banded.PeekPixels();
            // Both drawings happen within one frame, with no step of the game between them, so
            // they show the same state.
            Stage.Draw(whole);

            // A row that no band paints shows.
            _banded.Erase(SKColors.Magenta);
            Stage.Draw(banded, pixels: pixels);
            int stray = _whole.Pixels.Zip(_banded.Pixels, Twins.Distance).Count(distance => distance > Twins.Tolerance);
            Assert.True(stray <= Twins.MostStrayPixels, $"{stray} pixels differ in frame {Time.FrameCount}.");

            // A draw may allocate what is made once, such as the wait of a lock that the painters first contend for.
            long bytes = Allocations.Fewest(3, () => Stage.Draw(banded, pixels: pixels));
            Assert.True(bytes == 0, $"Drawing the same screen again in bands allocated {bytes} bytes in frame {Time.FrameCount}.");
        }
    }

    private sealed class Watcher : Behaviour
    {
        private const int FramesApart = 23;

        private readonly Twins _twins = new(0.25f);

        protected internal override void OnFrame()
        {
            // Changes from up to 23 frames gather before a comparison, so the areas drawn must
            // cover all of them together. A frame with nothing to draw is passed over.
            if (Time.FrameCount % FramesApart == 0 && Stage.NeedsDrawing) _twins.DrawAndCompare();
        }
    }

    private sealed class Twins(float scale)
    {
        /// <summary>Smoothed edges come out a little differently where a clip cuts them.</summary>
        public const int Tolerance = 40, MostStrayPixels = 12;

        /// <summary>
        /// Drawn in full each time, as the picture that the kept one must match.
        /// </summary>
        private readonly SKBitmap _whole = new((int)(Stage.Width * scale), (int)(Stage.Height * scale));

        /// <summary>
        /// Carries its pixels from one comparison to the next. Stage.Draw is told that it holds the
        /// last drawing, so nothing but a test's deliberate mark may change it in between.
        /// </summary>
        public SKBitmap Kept { get; } = new((int)(Stage.Width * scale), (int)(Stage.Height * scale));

        /// <summary>Also checks that the areas said to be drawn hold every pixel that changed, since only those are shown.</summary>
        public void DrawAndCompare()
        {
            SKColor[] before = Kept.Pixels;
            using (var canvas = new SKCanvas(Kept)) Stage.Draw(canvas, scale, holdsLastDrawing: true);
            SKColor[] after = Kept.Pixels;
            // Copied before the full drawing below, so these are the areas of the partial one.
            // Rounding outwards counts a pixel that an area touches only in part.
            SKRectI[] drawn = [.. Stage.DrawnAreas.Select(area => SKRectI.Ceiling(area, outwards: true))];
            // Turns an index into a place, row by row: with a width of 360, index 165860 is x 260,
            // y 460. Unlike stale pixels, these have no allowance.
            int unshown = Enumerable.Range(0, after.Length)
                .Count(i => after[i] != before[i] && !Array.Exists(drawn, area => area.Contains(i % Kept.Width, i / Kept.Width)));
            Assert.True(unshown == 0, $"{unshown} pixels changed outside the areas drawn in frame {Time.FrameCount}.");

            using (var canvas = new SKCanvas(_whole)) Stage.Draw(canvas, scale);
            // A difference of 40 still passes and 41 counts; up to 12 such pixels are let through.
            int stray = after.Zip(_whole.Pixels, Distance).Count(distance => distance > Tolerance);
            Assert.True(stray <= MostStrayPixels, $"{stray} pixels are stale in frame {Time.FrameCount}.");
        }

        /// <summary>
        /// The largest difference in any one colour channel, leaving out alpha: #006600 against
        /// black gives 102.
        /// </summary>
        public static int Distance(SKColor a, SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
    }
}
