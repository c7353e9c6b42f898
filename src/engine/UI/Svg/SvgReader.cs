/*
 * Records an SVG tree as an SKPicture by walking it recursively. Read fits the viewBox to the
 * picture's size and starts a new reader, which indexes elements by id and then draws from the
 * root. Draw sets up transform, clip and style for one element and passes it to DrawContent,
 * directly or through DrawLayered when it must be faded or masked as a whole. DrawContent calls
 * Draw again for children and for the target of a use, and ends at shapes. Save and restore calls
 * and the nesting count are balanced in Draw, which the other methods rely on.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// Turns the plain SVG that docs/layouts.md lists into drawing commands. A library for all of SVG takes longer to start than
/// the window does to open. Readers share nothing, so any thread may run one.
/// </summary>
internal sealed class SvgReader
{
    private const float MiterLimit = 4;
    /// <summary>
    /// A use that refers to one of its own ancestors would recurse without end. The 65th level
    /// throws instead.
    /// </summary>
    private const int MaxNesting = 64;

    /// <summary>
    /// Wide enough not to cut off ordinary drawings while recording. The finished picture's
    /// CullRect comes from the recorded commands, and DrawLayered sizes its layer by it.
    /// </summary>
    private static readonly SKRect Unbounded = new(-1e6f, -1e6f, 1e6f, 1e6f);

    /// <summary>
    /// Keys carry the leading "#", the form in which Swap and Target handle references.
    /// </summary>
    private readonly Dictionary<string, XElement> _byId = [];
    private readonly IReadOnlyDictionary<string, string> _swaps;
    private int _nesting;

    private SvgReader(XElement root, IReadOnlyDictionary<string, string> swaps)
    {
        _swaps = swaps;
        foreach (XElement element in root.Descendants())
        {
            // The first element with an id wins. The root isn't among its own descendants, so it
            // can't be a target.
            if (element.Attribute("id") is { } id) _byId.TryAdd('#' + id.Value, element);
        }
    }

    /// <summary>The picture, in the units of the root's width and height.</summary>
    /// <param name="root">The &lt;svg&gt; element.</param>
    /// <param name="swaps">Colours ("#RRGGBB") and references ("#id") to replace.</param>
    public static SKPicture Read(XElement root, IReadOnlyDictionary<string, string> swaps) => Record(canvas =>
    {
        // Without a viewBox of four numbers the drawing keeps its own units.
        if (root.Attribute("viewBox")?.Read(SvgGeometry.Numbers) is [var x, var y, var width, var height])
        {
            SKPoint size = root.Point("width", "height");
            // The call nearest the drawing acts first: the viewBox's centre moves to the origin,
            // is scaled, then moves to the picture's centre. For a size of 48 by 24 and a viewBox
            // "0 0 24 24" the scale is min(2, 1) = 1, and (12, 12) lands on (24, 12), so the
            // drawing stays whole and centred.
            canvas.Translate(size.X / 2, size.Y / 2);
            canvas.Scale(Math.Min(size.X / width, size.Y / height));
            canvas.Translate(-x - width / 2, -y - height / 2);
        }

        new SvgReader(root, swaps).Draw(canvas, root, new SvgStyle());
    });

    /// <summary>With the tree of its commands' bounds, a picture knows how far it reaches.</summary>
    private static SKPicture Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(Unbounded, useRTree: true));
        return recorder.EndRecording();
    }

    /// <summary>
    /// Opacity 0.5 gives 127.5, which rounds to 128. Values outside 0 to 1 are clamped, so the cast
    /// can't overflow.
    /// </summary>
    private static byte ToByte(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * byte.MaxValue);

    /// <summary>Whether nothing in an element overlaps, so that it can be faded without a layer.</summary>
    private static bool IsOneCoat(XElement element, SvgStyle style) => element.Name.LocalName is "svg" or "g" or "use"
        ? element.Elements().ToArray() is [var only] && IsOneCoat(only, style.With(only))
        : !(style.Fills && style.Strokes);

    private void Draw(SKCanvas canvas, XElement element, SvgStyle inherited)
    {
        // Definitions are drawn or read only where something refers to them, and a title has
        // nothing to draw.
        if (element.Name.LocalName is "defs" or "linearGradient" or "radialGradient" or "clipPath" or "mask" or "title") return;
        if (++_nesting > MaxNesting) throw ContentException.At(element, "The picture is made of itself.");

        int saved = canvas.Save();
        canvas.Concat(element.Transform());
        // Comes after the element's own transform, so x and y are measured in the transformed
        // space, and the clip below moves along with them.
        if (element.Name.LocalName == "use") canvas.Translate(element.Point("x", "y"));
        if (element.Attribute("clip-path") is { } clip) Clip(canvas, Target(clip));

        SvgStyle style = inherited.With(element);
        float opacity = element.Number("opacity", 1);
        // Fading overlapping parts one by one would let them show through each other: two black
        // squares at 0.5 would be 75% black where they cross. A single coat can take the opacity
        // in its paint, which is cheaper than a layer. There it multiplies with what it inherits,
        // so 0.5 within 0.5 gives 0.25.
        if (element.Attribute("mask") is not null || (opacity < 1 && !IsOneCoat(element, style)))
            DrawLayered(canvas, element, style, opacity);
        else DrawContent(canvas, element, style with { Opacity = style.Opacity * opacity });

        // Also closes the one or two layers that DrawLayered leaves open, which is when they are
        // blended onto the canvas.
        canvas.RestoreToCount(saved);
        _nesting--;
    }

    /// <summary>Fades and masks an element as a whole, in a layer no larger than it is.</summary>
    private void DrawLayered(SKCanvas canvas, XElement element, SvgStyle style, float opacity)
    {
        using SKPicture content = Record(inner => DrawContent(inner, element, style));
        // The layer uses the alpha of this paint. The element's own opacity isn't in the style
        // passed to the content, so it is applied once.
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(ToByte(opacity)) };
        canvas.SaveLayer(content.CullRect, fade);
        canvas.DrawPicture(content);
        // Returns with the layer still open; the caller's RestoreToCount closes it.
        if (element.Attribute("mask") is not { } mask) return;

        using var brightness = SKColorFilter.CreateLumaColor();
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstIn, ColorFilter = brightness };
        // The mask is drawn into a second layer whose brightness becomes alpha, and DstIn keeps
        // the content below in that proportion: white keeps it, black removes it. The layer has no
        // bounds, so content beside the mask's shapes is removed too. It closes before the content
        // layer, so the cut happens before the fade.
        canvas.SaveLayer(cut);
        foreach (XElement part in Target(mask).Elements()) Draw(canvas, part, new SvgStyle());
    }

    private void DrawContent(SKCanvas canvas, XElement element, SvgStyle style)
    {
        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                foreach (XElement child in element.Elements()) Draw(canvas, child, style);
                break;
            case "use":
                // The target takes its style from the use, not from the place where it is defined.
                Draw(canvas, Target(element.Required("href")), style);
                break;
            default:
                // Unknown elements end up here as well and are refused by SvgGeometry.Outline.
                DrawShape(canvas, element, style);
                break;
        }
    }

    private void DrawShape(SKCanvas canvas, XElement shape, SvgStyle style)
    {
        using SKPath outline = SvgGeometry.Outline(shape);
        if (style.IsEvenOdd) outline.FillType = SKPathFillType.EvenOdd;
        // Decides whether the stroke lies under the fill or, in the call at the end, over it.
        if (style.StrokesFirst) Stroke(canvas, outline, style);
        if (style.Fills)
        {
            using SKPaint fill = Ink(style.Fill, style.FillOpacity * style.Opacity, outline);
            canvas.DrawPath(outline, fill);
        }

        if (!style.StrokesFirst) Stroke(canvas, outline, style);
    }

    /// <summary>
    /// The dash list is given twice because Skia needs an even count: 5, 3, 2 becomes 5, 3, 2, 5,
    /// 3, 2. For an even list the pattern stays the same.
    /// </summary>
    private void Stroke(SKCanvas canvas, SKPath outline, SvgStyle style)
    {
        if (!style.Strokes) return;

        using SKPaint paint = Ink(style.Stroke, style.StrokeOpacity * style.Opacity, outline);
        using SKPathEffect? dashes = style.Dashes.Length > 0 ? SKPathEffect.CreateDash([.. style.Dashes, .. style.Dashes], 0) : null;
        (paint.Style, paint.StrokeWidth, paint.PathEffect) = (SKPaintStyle.Stroke, style.StrokeWidth, dashes);
        (paint.StrokeCap, paint.StrokeJoin, paint.StrokeMiter) = (style.Cap, style.Join, MiterLimit);
        canvas.DrawPath(outline, paint);
    }

    /// <summary>
    /// Joins the outlines of the children into one path, so that a point inside any of them can
    /// show; clipping to them in turn would leave just their intersection. Each child's transform
    /// is added here because Outline leaves it out.
    /// </summary>
    private void Clip(SKCanvas canvas, XElement clipPath)
    {
        using var all = new SKPathBuilder();
        foreach (XElement shape in clipPath.Elements())
        {
            using SKPath outline = SvgGeometry.Outline(shape.Name.LocalName == "use" ? Target(shape.Required("href")) : shape);
            all.AddPath(outline, shape.Transform());
        }

        using SKPath clip = all.Detach();
        canvas.ClipPath(clip, antialias: true);
    }

    /// <summary>
    /// The caller disposes of the paint. A gradient is measured by the outline's bounds, without
    /// the stroke's width. Its paint is black with the given opacity, since Skia takes colours from
    /// the shader and scales them by the paint's alpha.
    /// </summary>
    private SKPaint Ink(XAttribute? source, float opacity, SKPath outline)
    {
        bool isGradient = source?.Value.StartsWith("url(", StringComparison.Ordinal) == true;
        using SKShader? gradient = isGradient ? Gradient(Target(source!), outline.TightBounds) : null;
        return new SKPaint { IsAntialias = true, Color = Color(isGradient ? null : source, opacity), Shader = gradient };
    }

    private SKShader Gradient(XElement gradient, SKRect box)
    {
        gradient.Allow("id", "gradientUnits", "gradientTransform", "x1", "y1", "x2", "y2", "cx", "cy", "r");
        List<SKColor> colors = [];
        List<float> offsets = [];
        foreach (XElement stop in gradient.Elements())
        {
            colors.Add(Color(stop.Required("stop-color"), stop.Number("stop-opacity", 1)));
            // Offsets are plain numbers such as 0.5; "50%" fails to parse.
            offsets.Add(stop.Number("offset"));
        }

        SKMatrix space = gradient.Transform("gradientTransform");
        // Unless it uses the drawing's units, a gradient is written in fractions of the shape's
        // box. Its own transform acts first, then the box: for a box at x 10 that is 40 wide, x1 0
        // and x2 1 become 10 and 50.
        if (gradient.Attribute("gradientUnits")?.Value != "userSpaceOnUse")
            space = space.PostConcat(SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top));

        const SKShaderTileMode Pad = SKShaderTileMode.Clamp;
        return gradient.Name.LocalName == "radialGradient"
            ? SKShader.CreateRadialGradient(gradient.Point("cx", "cy", 0.5f), gradient.Number("r", 0.5f),
                colors.ToArray(), [.. offsets], Pad, space)
            : SKShader.CreateLinearGradient(
                gradient.Point("x1", "y1"), new SKPoint(gradient.Number("x2", 1), gradient.Number("y2")),
                    colors.ToArray(), [.. offsets], Pad, space);
    }

    private SKColor Color(XAttribute? source, float opacity)
    {
        SKColor color = source?.Read(Parse) ?? SKColors.Black;
        // The colour's own alpha and the opacity multiply: "#FF000080" at 0.5 gives 0.5 × 128 /
        // 255, which is 64 as a byte.
        return color.WithAlpha(ToByte(opacity * color.Alpha / byte.MaxValue));

        // "#1af" becomes "#11aaff" without passing through the swaps; longer forms are looked up
        // first.
        SKColor Parse(string text) => ValueText.HexColor(text is ['#', var r, var g, var b] ? $"#{r}{r}{g}{g}{b}{b}" : Swap(text));
    }

    /// <summary>
    /// Serves colours and references alike, and returns text without an entry unchanged. Target
    /// cuts "url(#glow)" down to "#glow" before asking, so a swap can redirect one id to another.
    /// </summary>
    private string Swap(string text) => _swaps.GetValueOrDefault(text, text);

    /// <summary>The element that "#id" or "url(#id)" names.</summary>
    private XElement Target(XAttribute reference) => _byId.GetValueOrDefault(Swap('#' + reference.Value.Split('#')[^1].TrimEnd(')')))
        ?? throw ContentException.At(reference, $"There is no \"{reference.Value}\".");
}
