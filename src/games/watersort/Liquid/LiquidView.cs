using SkiaSharp;

namespace WaterSort;

/// <summary>
/// Paints what is inside a bottle. Each band is the picture of the glass's inside, tinted and cut to whole rows of the screen,
/// so the bands are level at any tilt, meet without a seam, and need neither a mask nor a layer.
/// </summary>
internal sealed class LiquidView(Glass glass, WaterLayers layers, Node box) : Node
{
    /// <summary>The height of a surface seen from a little above, as a part of its width.</summary>
    private const float Perspective = 0.15f;

    /// <summary>By this tilt the marks have faded and the surfaces are seen edge on.</summary>
    private const float EdgeOnTilt = 14;

    /// <summary>The sine of the slope at which the wall counts as the bottom, where a runnel ends.</summary>
    private const float MaxRunnelRise = 0.4f;

    private const float EdgeThickness = 3;
    private const float MarkSize = 34;

    private static readonly SKColor Backing = new(0x17, 0x12, 0x38, 0xD9);

    /// <summary>How strongly liquid runs over the lip, from 0 to 1.</summary>
    public float Outflow { get; set => Change(ref field, value); }

    protected override SKRect PaintBounds => SKRect.Inflate(SKRect.Create(Width, Height), MarkSize, MarkSize);

    private float Tilt => box.Rotation;

    /// <summary>1 while the bottle stands, and 0 from <see cref="EdgeOnTilt"/> on.</summary>
    private float Uprightness => Math.Max(0, 1 - Math.Abs(Tilt) / EdgeOnTilt);

    private float Zoom => Width / glass.Inside.Size.X;

    protected override bool PaintsPictures => true;

    /// <summary>To be called when the layers have changed.</summary>
    public void Refresh() => Invalidate();

    protected override void Paint(Painter painter)
    {
        painter.Draw(glass.Inside, SKRect.Create(Width, Height), Backing);
        float fill = layers.Fill;
        if (fill <= 0) return;

        float floor = float.PositiveInfinity;
        int top = Bottle._Count - (int)MathF.Ceiling(fill);
        for (int slot = Bottle._Count - 1; slot >= top; slot--)
        {
            if (slot > top && layers[slot - 1]._ColorIndex == layers[slot]._ColorIndex) continue;

            Liquid liquid = Liquid.Of(layers[slot]._ColorIndex);
            float level = glass.Level(Math.Min(Bottle._Count - slot, fill), fill, Tilt);
            PaintBand(painter, level, floor, liquid.Color);
            if (float.IsFinite(floor)) PaintDisc(painter, floor, 1, painter.Solid(liquid.Color));
            floor = level;
        }

        PaintSurface(painter, floor, layers[top]);
        if (Uprightness > 0) PaintMarks(painter, fill, top);
    }

    private void PaintBand(Painter painter, float level, float floor, SKColor color)
    {
        SKCanvas canvas = painter.Canvas;
        SKMatrix own = canvas.TotalMatrix;
        SKRectI screen = canvas.DeviceClipBounds;
        float lastRow = float.IsFinite(floor) ? RowOf(floor, own) : screen.Bottom;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(screen.Left, RowOf(level, own), screen.Right, lastRow));
        canvas.SetMatrix(own);
        painter.Draw(glass.Inside, SKRect.Create(Width, Height), color);
        canvas.Restore();
    }

    private float RowOf(float level, in SKMatrix own)
    {
        Vector2 point = Glass.Down(Tilt) * level * Zoom;
        return MathF.Round(own.MapPoint(point.X, point.Y).Y);
    }

    private void PaintSurface(Painter painter, float level, WaterUI layer)
    {
        Liquid liquid = Liquid.Of(layer._ColorIndex);
        if (Tilt != 0) PaintBand(painter, level, level + EdgeThickness, liquid.Surface);
        if (Outflow > 0) PaintRunnel(painter, level, liquid.Color);

        PaintDisc(painter, level, 1, painter.Solid(liquid.Surface));
        if (!layer.IsPouring) return;

        // The rings spread as the level rises, twice for each layer.
        for (float lead = 0; lead < 1; lead += 0.5f)
        {
            float spread = (layer.Fill * 2 + lead) % 1;
            SKPaint ring = painter.Solid(SKColors.White.WithAlpha((byte)(220 * (1 - spread))));
            (ring.Style, ring.StrokeWidth) = (SKPaintStyle.Stroke, 2 * Zoom);
            PaintDisc(painter, level, float.Lerp(0.25f, 0.9f, spread), ring);
        }
    }

    /// <summary>A level disc in the middle of the glass, reaching a part of the way to its walls.</summary>
    private void PaintDisc(Painter painter, float level, float reach, SKPaint paint)
    {
        if (Uprightness == 0) return;

        Vector2 down = Glass.Down(Tilt);
        float middle = glass.Inside.Size.X / 2;
        float y = (level - middle * down.X) / down.Y;
        float radius = glass.Outline.WidthAt(y) / 2 * reach;
        float depth = Math.Min(radius * Perspective * Uprightness, glass.SurfaceY(0) - y);

        painter.Canvas.Save();
        painter.Canvas.Translate(middle * Zoom, y * Zoom);
        painter.Canvas.RotateDegrees(-Tilt);
        painter.Canvas.DrawOval(0, 0, radius * Zoom, depth * Zoom, paint);
        painter.Canvas.Restore();
    }

    /// <summary>The liquid that runs along the lower wall, from the pool to the mouth.</summary>
    private void PaintRunnel(Painter painter, float level, SKColor color)
    {
        Vector2 down = Glass.Down(Tilt);
        float radius = glass.StreamRadius * Outflow;
        SKPaint paint = painter.Solid(color);
        (paint.StrokeWidth, paint.StrokeCap) = (2 * radius * Zoom, SKStrokeCap.Round);

        int side = Math.Sign(Tilt);
        for (int i = 2; i < GlassOutline.WallLength; i++)
        {
            (Vector2 from, Vector2 to) = (Inset(side, i - 1, radius), Inset(side, i, radius));
            bool isInPool = Vector2.Dot(from, down) - radius > level;
            if (isInPool || Vector2.Dot(Vector2.Normalize(from - to), down) > MaxRunnelRise) break;
            painter.Canvas.DrawLine(from.X * Zoom, from.Y * Zoom, to.X * Zoom, to.Y * Zoom, paint);
        }
    }

    /// <summary>The point at a distance inside a point of the wall.</summary>
    private Vector2 Inset(int side, int index, float distance)
    {
        Vector2 along = Vector2.Normalize(glass.Outline.Wall(side, index + 1) - glass.Outline.Wall(side, index - 1));
        return glass.Outline.Wall(side, index) + new Vector2(-along.Y, along.X) * side * distance;
    }

    private void PaintMarks(Painter painter, float fill, int top)
    {
        for (int slot = top; slot < Bottle._Count; slot++)
        {
            float below = Bottle._Count - 1 - slot;
            float shown = Uprightness * Math.Clamp((fill - below - 0.75f) * 4, 0, 1);
            if (shown == 0) continue;

            Liquid liquid = Liquid.Of(layers[slot]._ColorIndex);
            float y = glass.SurfaceY(below + (below == 0 ? 0.5f : 0.43f));
            float half = Math.Min(MarkSize, glass.Outline.WidthAt(y) * 0.6f) / 2 * Zoom;
            var area = new SKRect(Width / 2 - half, y * Zoom - half, Width / 2 + half, y * Zoom + half);
            painter.Draw(liquid.Mark, area, liquid.MarkColor.WithAlpha((byte)(liquid.MarkColor.Alpha * shown)));
        }
    }
}
