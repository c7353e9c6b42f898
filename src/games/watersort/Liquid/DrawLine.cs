using SkiaSharp;

namespace WaterSort;

/// <summary>
/// The stream of a pour: over the source's rim, down into the target, and splashing on its surface. It lives among the target's
/// liquid, so it is seen through that glass.
/// </summary>
internal sealed class DrawLine : Node, IPool
{
    private const int BendSegments = 10;
    private const int DropCount = 6;
    private const float DropSeconds = 0.36f;
    private const float SplashHeight = 44;

    /// <summary>How far inside the mouth the stream starts, which is just behind the rim.</summary>
    private const float RimDepth = 22;

    /// <summary>How far below the lip it falls straight.</summary>
    private const float BendDrop = 30;

    /// <summary>A falling stream gets this much thinner.</summary>
    private const float Taper = 0.8f;

    private DefineUI? _source;
    private DefineUI? _target;
    private Liquid? _liquid;

    public bool _Reseted { get; set; }

    /// <summary>How long it has been running.</summary>
    public float Seconds { get; set => Change(ref field, value); }

    /// <summary>The target, and the way to it from the source's mouth.</summary>
    protected override SKRect PaintBounds
    {
        get
        {
            if (_source is null || _target is null) return SKRect.Empty;

            Vector2 lip = GlobalToLocal(_source.Lip.GlobalCenter);
            float reach = (RimDepth + BendDrop) * _target.Zoom;
            return SKRect.Union(
                SKRect.Create(_target.LiquidView.Width, _target.LiquidView.Height),
                SKRect.Inflate(SKRect.Create(lip.X, lip.Y, 0, 0), reach, reach));
        }
    }

    public static DrawLine Get(DefineUI source, DefineUI target, Liquid liquid)
    {
        DrawLine line = PoolsMgr.Get<DrawLine>();
        (line._source, line._target, line._liquid, line.Seconds) = (source, target, liquid, 0);
        return target._BoxRoot.Add(line);
    }

    public void Reset()
    {
        RemoveFromParent();
        (_source, _target, _liquid) = (null, null, null);
    }

    protected override void Paint(Painter painter)
    {
        if (_source is null || _target is null || _liquid is null) return;

        float zoom = _target.Zoom;
        float flow = _source.LiquidView.Outflow;
        float radius = _source.Glass.StreamRadius * flow;
        Vector2 mouth = _source.Glass.Outline.Wall(_source._Dir, 0) - new Vector2(_source._Dir * radius, 0);
        Vector2 crest = GlobalToLocal(_source._BoxRoot.LocalToGlobal(mouth * zoom));
        Vector2 lip = GlobalToLocal(_source.Lip.GlobalCenter);
        var bendEnd = new Vector2(lip.X + _source._Dir * radius * zoom / 2, lip.Y + BendDrop * zoom);
        float surface = _target.Glass.SurfaceY(_target._Waters.Fill);

        SKPaint paint = painter.Solid(_liquid.Color);
        paint.StrokeCap = SKStrokeCap.Round;
        Vector2 start = crest with { X = crest.X - RimDepth * zoom / Glass.Down(_source._Box.Rotation).X };
        Vector2 from = start;
        for (int i = 1; i <= BendSegments; i++)
        {
            float t = (float)i / BendSegments;
            Vector2 to = Bezier(start, crest, bendEnd with { Y = crest.Y }, bendEnd, t);
            paint.StrokeWidth = 2 * radius * zoom * float.Lerp(1, Taper, t * t);
            painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
            from = to;
        }

        var foot = new Vector2(from.X, Math.Min(surface, _target.Glass.SurfaceY(0) - radius) * zoom);
        painter.Canvas.DrawLine(from.X, from.Y, foot.X, foot.Y, paint);

        paint = painter.Solid(_liquid.Surface);
        (paint.StrokeCap, paint.StrokeWidth) = (SKStrokeCap.Round, radius * zoom * 0.45f);
        float glint = from.X - radius * zoom * 0.3f;
        painter.Canvas.DrawLine(glint, from.Y, glint, foot.Y, paint);
        PaintSplash(painter.Canvas, paint, foot, _target.Glass.Outline.WidthAt(surface - SplashHeight) * zoom, flow * zoom);
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1 - t;
        return u * u * (u * a + 3 * t * b) + t * t * (3 * u * c + t * d);
    }

    /// <summary>Drops leap out to both sides in turn, each a little farther and lower than the last.</summary>
    private void PaintSplash(SKCanvas canvas, SKPaint paint, Vector2 foot, float room, float size)
    {
        for (int i = 0; i < DropCount; i++)
        {
            float rank = (float)i / DropCount;
            float t = (Seconds / DropSeconds + rank) % 1;
            float reach = (i % 2 == 0 ? 1 : -1) * room * float.Lerp(0.2f, 0.36f, rank);
            float height = SplashHeight * size * float.Lerp(1, 0.5f, rank);
            canvas.DrawCircle(foot.X + reach * t, foot.Y - 4 * height * t * (1 - t), float.Lerp(4.5f, 1.5f, t) * size, paint);
        }
    }
}
