/*
 * Checks the drawing of SVG pictures by probing pixels, and the faults of those that can't be
 * drawn. Show wraps the content in an svg element, writes it as a picture, puts an Image of it on
 * the stage and hands over the game; the picture is drawn when the test calls Capture. The view
 * box of 72 by 128 fills 720 by 1280, so one unit is 10 pixels.
 */
using SkiaSharp;

namespace Pomelu.Tests.Engine;

public class PictureTests
{
    [Fact]
    public void Shapes_gradients_cuts_and_fades_come_out_as_svg_says() => Show("""
        <defs>
          <linearGradient id="ramp" x2="0" y2="1"><stop offset="0.5" stop-color="#00F"/><stop offset="0.5" stop-color="#0F0"/></linearGradient>
          <rect id="tile" width="10" height="10"/>
          <clipPath id="disc"><circle cx="5" cy="5" r="5"/></clipPath>
          <mask id="half"><rect width="10" height="10" fill="#FFF"/><rect width="5" height="10" fill="#000"/></mask>
        </defs>
        <rect width="72" height="128"/>
        <g fill="#FF0000">
          <use href="#tile" y="60" fill="url(#ramp)"/>
          <use href="#tile" x="10" clip-path="url(#disc)"/>
          <g transform="translate(30 10) rotate(180)" mask="url(#half)"><use href="#tile"/></g>
          <g transform="translate(30)" opacity="0.4"><use href="#tile"/><use href="#tile" fill="#00FF00"/></g>
          <g opacity="0.4"><path d="M40 0h10v10h-10Z M43 3h4v4h-4Z" fill-rule="evenodd"/></g>
          <rect x="52" y="2" width="6" height="6" stroke="#00FF00" stroke-width="4" paint-order="stroke"/>
        </g>
        """, game =>
    {
        // Some probes by their sums: half a turn about (30, 10) puts the tile at x 20 to 30 with
        // its masked half on the right, so 220 is red and 280 black. A group fades as a whole, so
        // the green hides the red and comes out as 255 * 0.4 = 102, or 66 in hex. The stroke
        // covers 50 to 54, but the fill is painted over it from 52, so 510 is green and 530 red.
        using var picture = SKBitmap.FromImage(game.Capture());
        (int X, int Y, string Color)[] probes =
        [
            (50, 620, "#0000FF"), (50, 680, "#00FF00"),
            (150, 50, "#FF0000"), (103, 3, "#000000"),
            (220, 50, "#FF0000"), (280, 50, "#000000"),
            (350, 50, "#006600"),
            (410, 50, "#660000"), (450, 50, "#000000"),
            (510, 50, "#00FF00"), (530, 50, "#FF0000"),
        ];
        Assert.All(probes, probe => Assert.Equal(SKColor.Parse(probe.Color), picture.GetPixel(probe.X, probe.Y)));
    });

    [Theory]
    [InlineData("<text>Hello</text>", "<text>")]
    [InlineData("""<circle r="9" style="fill:#FFF"/>""", "style")]
    [InlineData("""<circle r="9" fill="url(#lost)"/>""", "#lost")]
    [InlineData("""<g id="self"><use href="#self"/></g>""", "itself")]
    public void What_cannot_be_drawn_is_a_fault_with_its_line(string svg, string named) => Show(svg, game =>
    {
        string fault = Assert.Throws<ContentException>(() => game.Capture()).Message;
        Assert.StartsWith("UI/Test/picture.svg:2:", fault);
        Assert.Contains(named, fault);
    });

    /// <summary>
    /// Assert.All tries every picture and reports all that fail, not just the first.
    /// </summary>
    [Fact]
    public void Every_shipped_picture_can_be_read() => Launch.Engine(_ => Assert.All(
        Resources.List("UI").Where(path => path.EndsWith(".svg", StringComparison.Ordinal)),
        path => SvgReader.Read(ContentXml.Load(path), new Dictionary<string, string>()).Dispose()));

    private static void Show(string content, Action<HeadlessHost> look) => Fixture.WithFile(
        "UI/Test/picture.svg",
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="720" height="1280" viewBox="0 0 72 128">{"\n"}{content}</svg>""",
        game =>
        {
            Stage.Root.Add(new Image("ui://Test/picture"));
            look(game);
        });
}
