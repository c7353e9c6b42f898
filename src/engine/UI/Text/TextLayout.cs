using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Pomelu.Engine;

/// <summary>
/// A text shaped and broken into lines at one size. Lines are spaced and centred by the size alone, not by the fonts' own
/// metrics, so that every script sits in a box the same way.
/// </summary>
internal sealed class TextLayout
{
    private const float LineSpacing = 1.2f;
    private const float ArabicLineSpacing = 1.4f;

    /// <summary>How far the baseline lies below the middle of a line, as a share of the size: half a capital.</summary>
    private const float BaselineDrop = 0.35f;

    /// <summary>The height of a picture in a line, as a share of the size.</summary>
    private const float PictureHeight = 1.4f;

    /// <summary>The letter that holds a picture's place, spaced out to its width, and that letter's own share of the size.</summary>
    private const string PictureLetter = "l";

    private const float PictureLetterWidth = 0.25f;

    /// <summary>How much lower the outline is repeated, as a share of the size.</summary>
    private const float OutlineDrop = 0.06f;

    private readonly TextBlock _block;
    private readonly Dictionary<IStyle, TextSpan> _spans = new(ReferenceEqualityComparer.Instance);
    private readonly List<Line> _lines = [];
    private readonly float _fontSize;

    /// <param name="text">The text, with its markup.</param>
    /// <param name="fontSize">The label's size.</param>
    /// <param name="shrink">The factor on all sizes.</param>
    /// <param name="wrapWidth">The width at which lines break; null for none.</param>
    /// <param name="ellipsis">Whether to keep only the first line, ended with an ellipsis where the text goes on.</param>
    public TextLayout(string text, float fontSize, float shrink, float? wrapWidth, bool ellipsis = false)
    {
        bool arabic = TextScripts.HasArabic(text);
        _fontSize = fontSize * shrink;
        _block = new TextBlock
        {
            FontMapper = Fonts.Mapper,
            MaxWidth = wrapWidth,
            MaxLines = ellipsis ? 1 : null,
            EllipsisEnabled = ellipsis,
            BaseDirection = arabic ? TextDirection.RTL : TextDirection.LTR,
        };

        List<TextSpan> spans = Markup.Parse(text);
        string main = Fonts.MainFor(string.Concat(spans.Select(span => span.Text)));
        foreach (TextSpan span in spans) Append(span, main, (span.Size ?? fontSize) * shrink);
        MeasureLines(arabic ? ArabicLineSpacing : LineSpacing);
    }

    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    /// <summary>Whether a line ends where the script allows it, but a reader would not pause.</summary>
    public bool SplitsAPhrase { get; private set; }

    /// <summary>Draws the lines in a box of <see cref="Size"/> at the origin.</summary>
    public void Paint(SKCanvas canvas, Align align, SKColor color, SKColor outline, float outlineWidth)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = outlineWidth };
        if (outline.Alpha > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            PaintRuns(canvas, align, paint, _ => outline, _fontSize * OutlineDrop);
            PaintRuns(canvas, align, paint, _ => outline, 0);
        }

        paint.Style = SKPaintStyle.Fill;
        PaintRuns(canvas, align, paint, span => span.Color ?? color, 0);
    }

    private static IEnumerable<FontRun> InkOf(TextLine line) =>
        line.Runs.Where(run => run.RunKind is FontRunKind.Normal or FontRunKind.Ellipsis);

    private static Vector2 PictureSize(Art picture, float fontSize) => picture.Size * (fontSize * PictureHeight / picture.Size.Y);

    private static void PaintGlyphs(SKCanvas canvas, FontRun run, Vector2 shift, SKPaint paint)
    {
        using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
        using SKTextBlob? blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, shift.X, shift.Y, paint);
    }

    private static void PaintPicture(SKCanvas canvas, Art picture, Vector2 middle, float fontSize)
    {
        Vector2 size = PictureSize(picture, fontSize);
        var area = SKRect.Create(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
        picture.DrawShapes(canvas, area);
    }

    private void Append(TextSpan span, string main, float size)
    {
        if (span.Picture is { } picture)
        {
            Add(PictureLetter, main, PictureSize(picture, size).X - size * PictureLetterWidth);
            return;
        }

        var stretch = new StringBuilder();
        string font = main;
        foreach (Rune character in span.Text.EnumerateRunes())
        {
            string needed = Fonts.For(character, main);
            if (needed != font) Flush();
            font = needed;
            stretch.Append(character.ToString());
        }

        Flush();

        void Flush()
        {
            if (stretch.Length > 0) Add(stretch.ToString(), font, 0);
            stretch.Clear();
        }

        void Add(string words, string family, float spacing)
        {
            var style = new Style { FontFamily = family, FontSize = size, LetterSpacing = spacing };
            _spans[style] = span;
            _block.AddText(words, style);
        }
    }

    private void MeasureLines(float spacing)
    {
        foreach (TextLine line in _block.Lines)
        {
            FontRun[] ink = [.. InkOf(line)];
            float left = ink.Length == 0 ? 0 : ink.Min(run => run.XCoord);
            float width = ink.Length == 0 ? 0 : ink.Max(run => run.XCoord + run.Width) - left;
            float fontSize = ink.Length == 0 ? _fontSize : ink.Max(run => run.Style.FontSize);

            _lines.Add(new Line(line, left, width, Size.Y + fontSize * spacing / 2, fontSize));
            Size = new Vector2(Math.Max(Size.X, width), Size.Y + fontSize * spacing);
            if (line.Start <= 0 || line.Start >= _block.CodePoints.Length) continue;

            (int before, int after) = (_block.CodePoints[line.Start - 1], _block.CodePoints[line.Start]);
            CutsAWord |= TextScripts.IsWordCharacter(before) && TextScripts.IsWordCharacter(after);
            SplitsAPhrase |= !TextScripts.EndsAPhrase(before, after);
        }
    }

    private void PaintRuns(SKCanvas canvas, Align align, SKPaint paint, Func<TextSpan, SKColor> colorOf, float drop)
    {
        foreach (Line line in _lines)
        {
            var shift = new Vector2(
                (Size.X - line.Width) * align.Fraction() - line.Left,
                line.Middle + line.FontSize * BaselineDrop + drop - line.Shaped.YCoord - line.Shaped.BaseLine);

            foreach (FontRun run in InkOf(line.Shaped))
            {
                TextSpan span = _spans[run.Style];
                paint.Color = colorOf(span);
                if (span.Picture is null) PaintGlyphs(canvas, run, shift, paint);
                else if (paint.Style == SKPaintStyle.Fill)
                    PaintPicture(canvas, span.Picture, new Vector2(shift.X + run.XCoord + run.Width / 2, line.Middle), run.Style.FontSize);
            }
        }
    }

    private readonly record struct Line(TextLine Shaped, float Left, float Width, float Middle, float FontSize);
}
