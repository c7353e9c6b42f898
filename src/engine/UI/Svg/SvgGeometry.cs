/*
 * Reads numbers, transforms and shapes from SVG attributes for SvgReader. The extension methods
 * return a fallback for a missing attribute, which lets Outline express SVG's defaults as nested
 * fallbacks. Outline gives a shape in its own coordinates and leaves its transform to the caller,
 * who also disposes of the path. Malformed text raises a FormatException inside the attribute's
 * Read.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>The outlines and transforms of SVG elements.</summary>
internal static class SvgGeometry
{
    /// <summary>
    /// Commas count as spaces, so "0,0 24,24" gives four numbers. Numbers must be separated: "1-2"
    /// is refused.
    /// </summary>
    public static float[] Numbers(string text) => Array.ConvertAll(ValueText.Words(text.Replace(',', ' ')), ValueText.Number);

    public static float Number(this XElement element, string name, float fallback = 0) => element.Read(name, ValueText.Number, fallback);

    public static SKPoint Point(this XElement element, string x, string y, float fallback = 0) =>
        new(element.Number(x, fallback), element.Number(y, fallback));

    public static SKMatrix Transform(this XElement element, string name = "transform") => element.Read(name, Matrix, SKMatrix.Identity);

    public static SKPath Outline(XElement shape)
    {
        // Path data is parsed by Skia, which returns null when it can't read it. The other shapes
        // go through the builder below.
        if (shape.Name.LocalName == "path")
            return shape.Required("d")
                .Read(static data => SKPath.ParseSvgPathData(data) ?? throw new FormatException("The path is broken."));

        using var outline = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "rect":
                var area = SKRect.Create(shape.Point("x", "y"), new SKSize(shape.Point("width", "height")));
                (float rx, float ry) = (shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
                // A missing rx takes the value of ry and the other way round; with neither, the
                // corners are square. Radii stop at half the side: rx 8 on a width of 10 becomes
                // 5.
                outline.AddRoundRect(area, Math.Min(rx, area.Width / 2), Math.Min(ry, area.Height / 2));
                break;
            case "circle" or "ellipse":
                (SKPoint middle, SKPoint reach) = (shape.Point("cx", "cy"), shape.Point("rx", "ry", shape.Number("r")));
                // A circle's r stands in for both rx and ry. With centre (10, 10) and r 5, the box
                // starts at (5, 5) and is 10 by 10.
                outline.AddOval(SKRect.Create(middle - reach, new SKSize(reach + reach)));
                break;
            case "polygon":
                float[] corners = shape.Required("points").Read(Numbers);
                // Takes the numbers in pairs and ignores an odd one at the end: seven numbers make
                // three corners.
                for (int i = 0; i + 1 < corners.Length; i += 2)
                {
                    if (i == 0) outline.MoveTo(corners[0], corners[1]);
                    else outline.LineTo(corners[i], corners[i + 1]);
                }

                outline.Close();
                break;
            default:
                throw ContentException.At(shape, $"A picture can't have <{shape.Name.LocalName}> here.");
        }

        return outline.Detach();
    }

    private static SKMatrix Matrix(string text)
    {
        SKMatrix matrix = SKMatrix.Identity;
        // Splitting at the closing bracket turns "translate(2,3) scale(2)" into "translate(2,3"
        // and "scale(2". Empty text has no steps and leaves the identity.
        foreach (string step in text.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] call = step.Split('(');
            // PreConcat makes the step written last act on a point first, as SVG asks: with
            // "translate(2,3) scale(2)", (1, 1) is scaled to (2, 2) and then moved to (4, 5).
            // Trimming drops a comma left between two steps. SVG lists a matrix by columns and
            // SKMatrix takes it by rows, hence the order a, c, e, b, d, f.
            matrix = matrix.PreConcat((call[0].Trim(' ', ','), Numbers(call[^1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new FormatException($"\"{step})\" is not a translate, scale, rotate or matrix."),
            });
        }

        return matrix;
    }
}
