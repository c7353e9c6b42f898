using System.Xml.Linq;
using SkiaSharp;

namespace WaterSort;

/// <summary>
/// The room inside a glass, as a polygon from the left of the mouth round the bottom to the right. A level is a depth along
/// the unit vector <c>down</c>, which is gravity in the glass's own space.
/// </summary>
internal sealed class GlassOutline
{
    private const int PointCount = 96;
    private const int Bisections = 16;

    private readonly Vector2[] _points = new Vector2[PointCount];

    /// <param name="svgResource">A picture whose first path is the outline.</param>
    public GlassOutline(string svgResource)
    {
        XElement svg = XElement.Load(new MemoryStream(Resources.LoadBytes(svgResource)!));
        using SKPath path = SKPath.ParseSvgPathData(svg.Element(svg.Name.Namespace + "path")!.Attribute("d")!.Value);
        using var measure = new SKPathMeasure(path);
        for (int i = 0; i < PointCount; i++)
        {
            SKPoint point = measure.GetPosition(measure.Length * i / (PointCount - 1));
            _points[i] = new Vector2(point.X, point.Y);
        }
    }

    /// <summary>A point of the wall, counted from the mouth on the left (<paramref name="side"/> -1) or the right (1).</summary>
    public Vector2 Wall(int side, int index) => _points[side < 0 ? index : PointCount - 1 - index];

    /// <summary>The number of points from the mouth to the middle of the bottom.</summary>
    public static int WallLength => PointCount / 2;

    public float AreaBelow(float level, Vector2 down)
    {
        float area = 0;
        Vector2 from = Leveled(_points[^1], level, down);
        foreach (Vector2 point in _points)
        {
            Vector2 to = Leveled(point, level, down);
            if (from.Y > 0 || to.Y > 0)
            {
                Vector2 start = from.Y < 0 ? Crossing(from, to) : from;
                Vector2 end = to.Y < 0 ? Crossing(from, to) : to;
                area += (end.X - start.X) * (start.Y + end.Y) / 2;
            }

            from = to;
        }

        return Math.Abs(area);
    }

    /// <summary>The level at which the liquid covers an area.</summary>
    public float LevelOf(float area, Vector2 down)
    {
        (float high, float low) = (float.MaxValue, float.MinValue);
        foreach (Vector2 point in _points)
            (high, low) = (Math.Min(high, Vector2.Dot(point, down)), Math.Max(low, Vector2.Dot(point, down)));

        for (int i = 0; i < Bisections; i++)
        {
            float middle = (high + low) / 2;
            if (AreaBelow(middle, down) > area) high = middle;
            else low = middle;
        }

        return low;
    }

    /// <summary>The distance between the walls of the upright glass at a height; 0 below its bottom.</summary>
    public float WidthAt(float y)
    {
        for (int i = 1; i < WallLength; i++)
        {
            if (_points[i].Y < y) continue;
            float left = Crossing(_points[i - 1] - Vector2.UnitY * y, _points[i] - Vector2.UnitY * y).X;
            return _points[0].X + _points[^1].X - 2 * left;
        }

        return 0;
    }

    /// <summary>A point as its distance along a level and its depth below it.</summary>
    private static Vector2 Leveled(Vector2 point, float level, Vector2 down) =>
        new(point.X * down.Y - point.Y * down.X, Vector2.Dot(point, down) - level);

    private static Vector2 Crossing(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, from.Y / (from.Y - to.Y));
}
