using SkiaSharp;

namespace Pomelu.Engine;

public enum Shape
{
    None,
    Rect,
    Ellipse,

    /// <summary>An open line through the points, with round ends and corners.</summary>
    Line,
}

/// <summary>A plain shape or line, or a place that holds a node made by code, such as a particle effect.</summary>
public sealed class Graph : Component
{
    private SKPath? _line;

    public Shape Shape { get; set => Change(ref field, value); }

    public SKColor Color { get; set => Change(ref field, value); } = SKColors.Transparent;

    public SKColor LineColor { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>The width of a line, or of a shape's outline; 0 for none.</summary>
    public float LineWidth { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); }

    protected internal override SKRect PaintBounds => Shape == Shape.None || (Color.Alpha == 0 && LineWidth <= 0)
        ? SKRect.Empty
        : SKRect.Inflate(
            Shape == Shape.Line && _line is not null ? _line.Bounds : SKRect.Create(Width, Height), LineWidth / 2, LineWidth / 2);

    /// <summary>Makes the graph a line through points of its own space.</summary>
    public void SetLine(params ReadOnlySpan<Vector2> points)
    {
        using var line = new SKPathBuilder();
        for (int i = 0; i < points.Length; i++)
        {
            if (i == 0) line.MoveTo(points[i].X, points[i].Y);
            else line.LineTo(points[i].X, points[i].Y);
        }

        _line?.Dispose();
        _line = line.Detach();
        Shape = Shape.Line;
        Invalidate();
    }

    /// <summary>Holds a node at the graph's middle, in place of the last one, which is disposed.</summary>
    public void SetContent(Node content)
    {
        content.RemoveFromParent();
        DisposeChildren();
        Add(content).Position = Size / 2;
    }

    protected internal override void Paint(Painter painter)
    {
        if (Shape != Shape.Line && Color.Alpha > 0) PaintShape(painter.Canvas, painter.Solid(Color));
        if (LineWidth <= 0) return;

        SKPaint stroke = painter.Solid(LineColor);
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = LineWidth;
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        PaintShape(painter.Canvas, stroke);
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        _line?.Dispose();
    }

    private void PaintShape(SKCanvas canvas, SKPaint paint)
    {
        var bounds = SKRect.Create(Width, Height);
        if (Shape == Shape.Rect) canvas.DrawRoundRect(bounds, Radius, Radius, paint);
        else if (Shape == Shape.Ellipse) canvas.DrawOval(bounds, paint);
        else if (Shape == Shape.Line && _line is not null) canvas.DrawPath(_line, paint);
    }
}
