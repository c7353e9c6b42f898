using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>Walks the tree and draws it. A node paints with the canvas already set to its own space.</summary>
public sealed partial class Painter
{
    /// <summary>Enlarged beyond this, a picture is drawn from a raster of twice the size.</summary>
    private const float DetailZoom = 1.3f;

    /// <summary>Reduced beyond this, it is drawn from one of half the size. Mipmaps cost a software driver 0.1 s to set up.</summary>
    private const float CoarseZoom = 0.55f;

    private const float InvisibleAlpha = 0.004f;

    /// <summary>A band should be worth more than walking the tree for it.</summary>
    private const int LeastBandPixels = 32 << 10;

    /// <summary>Beyond so many threads, Skia's work on each band weighs more than what is shared out.</summary>
    private const int MostPainters = 16;

    /// <summary>
    /// Each painting thread's share of the bands. Thinner bands than threads even out what they hold (a board in the middle,
    /// an empty sky above), and a thread that the system wakes late finds that the others have taken its share.
    /// </summary>
    private const int BandsPerPainter = 2;

    /// <summary>The clear pixels around the raster of a turned picture.</summary>
    private const int TurnedBorder = 1;

    private static readonly int Painters = Math.Min(MostPainters, Environment.ProcessorCount);

    private static readonly SKColor Backdrop = new(0x0B, 0x06, 0x20);

    private readonly SKPaint _paint = new();
    private readonly SKPaint _maskPaint = new();
    private readonly SKRoundRect _clipShape = new();
    private readonly List<(Node Node, State Inherited)> _raised = [];
    private readonly List<SKRect> _drawn = [];
    private readonly BandSplit _bands = new();
    private PaintCrew? _crew;
    private State _state;
    private int _layer;

    /// <summary>The pixels being drawn.</summary>
    private SKRect _area;

    /// <summary>Until this picture is reached, all that would be painted lies hidden behind it.</summary>
    private Image? _cover;

    /// <summary>Until it is told to look at the processor, Skia rasterises with the oldest instructions only.</summary>
    static Painter() => SKGraphics.Init();

    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear);

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The pixels that the last drawing of the screen may have changed.</summary>
    internal IReadOnlyList<SKRect> Drawn => _drawn;

    /// <summary>Pixels to a stage unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>Whether the node being painted is turned, by its own rotation or an ancestor's.</summary>
    public bool IsTurned => _state.Matrix.M12 != 0;

    /// <summary>The opacity of the node being painted, its ancestors' included.</summary>
    public float Alpha => _state.Alpha;

    /// <summary>Pixels to a unit at which the node being painted should keep its raster. It holds through most tweens.</summary>
    public float RasterScale => PixelScale * Zoom switch
    {
        > DetailZoom => 2,
        < CoarseZoom => 0.5f,
        _ => 1,
    };

    /// <summary>How much the node being painted is enlarged by its own and its ancestors' scales.</summary>
    private float Zoom => MathF.Sqrt(MathF.Abs(_state.Matrix.GetDeterminant())) / PixelScale;

    /// <summary>The shared paint, set up to fill shapes with a colour, faded and greyed like the node.</summary>
    public SKPaint Solid(SKColor color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        if (_state.Grayed) _paint.ColorFilter = ColorFilters.Of(SKColors.White, grayed: true);
        return _paint;
    }

    /// <summary>The shared paint, set up to draw pictures multiplied by a tint, faded and greyed like the node.</summary>
    public SKPaint Tinted(SKColor tint, bool additive = false)
    {
        _paint.Reset();
        _paint.Color = SKColors.White.WithAlpha((byte)(tint.Alpha * Alpha));

        // Only when turned: the edges of upright pictures must meet exactly.
        _paint.IsAntialias = IsTurned;
        if (ColorFilters.Of(tint.WithAlpha(byte.MaxValue), _state.Grayed) is { } filter) _paint.ColorFilter = filter;
        if (additive) _paint.BlendMode = SKBlendMode.Plus;
        return _paint;
    }

    /// <summary>Draws a picture over a rectangle of the node's space.</summary>
    /// <param name="art">The picture.</param>
    /// <param name="area">Where it goes.</param>
    /// <param name="paint">How it is drawn.</param>
    /// <param name="tint">Multiplies the picture's colours in its raster, beside what the paint does to them.</param>
    /// <remarks>
    /// A turned picture comes from a raster with a clear pixel around it, drawn without antialiasing: filtering into that
    /// border smooths its edges as well, for about half the work.
    /// </remarks>
    public void Draw(Art art, SKRect area, SKPaint paint, SKColor? tint = null)
    {
        if (Canvas.QuickReject(area)) return;

        var pixels = new Vector2(area.Width, area.Height) * RasterScale;
        if (!IsTurned)
        {
            CachedRaster upright = art.Raster(pixels, tint: tint);
            if (!_isForeseeing) Canvas.DrawImage(upright.ImageFor(Canvas), area, Sampling, paint);
            return;
        }

        CachedRaster raster = art.Raster(pixels, TurnedBorder, tint);
        if (_isForeseeing) return;

        float across = area.Width / (raster.Width - 2 * TurnedBorder), down = area.Height / (raster.Height - 2 * TurnedBorder);
        paint.IsAntialias = false;
        DrawRaster(raster, SKRect.Inflate(area, across * TurnedBorder, down * TurnedBorder), paint);
    }

    /// <summary>
    /// Draws a picture multiplied by a tint, faded and greyed like the node. The raster holds the tint's colour, so each tint
    /// has a raster of its own and needs no colour filter: for a few tints that stay, such as a palette's.
    /// </summary>
    public void Draw(Art art, SKRect area, SKColor tint) => Draw(art, area, Tinted(SKColors.White.WithAlpha(tint.Alpha)), tint);

    /// <summary>Draws a raster over a rectangle of the node's space, with a paint that doesn't antialias.</summary>
    /// <remarks>On the processor, a raster turned the same way as in the frame before is laid down from a copy as it was turned.</remarks>
    internal void DrawRaster(CachedRaster raster, SKRect area, SKPaint paint)
    {
        SKImage image = raster.ImageFor(Canvas);
        if (IsTurned && Canvas.Context is null)
        {
            var toArea = SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top);
            if (LayCopy(raster, image, Canvas.TotalMatrix.PreConcat(toArea), Stretch.Whole(image), paint)) return;
        }

        Canvas.DrawImage(image, area, Sampling, paint);
    }

    /// <summary>Draws a raster stretched by its slices, with the canvas set to the raster's pixels.</summary>
    /// <param name="raster">The picture's raster.</param>
    /// <param name="middle">Its slice that stretches both ways.</param>
    /// <param name="target">Where it goes.</param>
    /// <param name="paint">How it is drawn.</param>
    /// <remarks>
    /// Upright, its edges are moved to whole pixels: unsmoothed, they would otherwise round to a row in one drawing and to the next
    /// in another. On the processor, one drawn just as in the frame before is laid down from a copy as it was stretched.
    /// </remarks>
    internal void DrawSliced(CachedRaster raster, SKRectI middle, SKRect target, SKPaint paint)
    {
        SKImage image = raster.ImageFor(Canvas);
        var stretch = new Stretch(middle, target, paint.IsAntialias);
        int saved = Canvas.Save();
        try
        {
            SKMatrix? snapped = OnWholePixels(target);
            if (snapped is { } matrix) Canvas.SetMatrix(matrix);
            if ((snapped is not null || IsTurned) && Canvas.Context is null && LayCopy(raster, image, Canvas.TotalMatrix, stretch, paint)) return;

            stretch.Draw(Canvas, image, paint);
        }
        finally
        {
            Canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Moves a point of the node's space to the nearest whole pixel, so that an unscaled raster there stays crisp.</summary>
    internal Vector2 Snap(Vector2 point)
    {
        Matrix3x2 matrix = _state.Matrix;
        if (matrix.M12 != 0 || MathF.Abs(matrix.M11 - PixelScale) + MathF.Abs(matrix.M22 - PixelScale) > 1e-4f) return point;

        Vector2 pixel = Vector2.Transform(point, matrix);
        return point + (Vector2.Round(pixel) - pixel) / PixelScale;
    }

    /// <param name="canvas">What to draw on.</param>
    /// <param name="pixelScale">Pixels to a unit.</param>
    /// <param name="origin">The pixel of the stage's top left corner.</param>
    /// <param name="whole">Whether to draw all of the screen, not only what has changed.</param>
    /// <param name="pixels">The memory behind the canvas, if it is the processor's: then bands of it are painted on spare threads.</param>
    internal void DrawScreen(SKCanvas canvas, float pixelScale, Vector2 origin, bool whole, SKPixmap? pixels = null)
    {
        Canvas = canvas;
        int saved = canvas.SaveCount;
        _drawn.Clear();
        Damage.AreaCost = canvas.Context is null ? Damage.ProcessorAreaCost : Damage.GpuAreaCost;
        try
        {
            Image? cover = Survey(pixelScale, origin);
            Damage.Widen(_screen, whole);
            _drawn.AddRange(Damage.Areas);
            ReadOnlySpan<float> edges = pixels is null ? [] : Bands();
            if (edges.Length > 2) PaintInBands(canvas, pixels!, cover, edges);
            else PaintBand(this, canvas, cover, float.NegativeInfinity, float.PositiveInfinity);
        }
        finally
        {
            canvas.RestoreToCount(saved);

            // Between frames the shared paint holds on to nothing, so that what it drew last can be let go.
            _paint.Reset();
            Damage.Clear();
            RasterCache.EndFrame();
        }
    }

    /// <summary>Draws the damage, as <paramref name="surveyed"/> found it, between two rows.</summary>
    internal void PaintBand(Painter surveyed, SKCanvas canvas, Image? cover, float top, float bottom)
    {
        (Canvas, PixelScale, _stage) = (canvas, surveyed.PixelScale, surveyed._stage);
        int saved = canvas.SaveCount;
        try
        {
            IReadOnlyList<SKRect> areas = surveyed.Damage.Areas;
            for (int i = 0; i < areas.Count; i++)
            {
                SKRect area = areas[i];
                var band = new SKRect(area.Left, Math.Max(area.Top, top), area.Right, Math.Min(area.Bottom, bottom));
                if (band.Height > 0) DrawArea(band, cover);
            }
        }
        finally
        {
            canvas.RestoreToCount(saved);
            _paint.Reset();
        }
    }

    private void PaintInBands(SKCanvas canvas, SKPixmap pixels, Image? cover, ReadOnlySpan<float> edges)
    {
        _crew ??= new PaintCrew(Painters - 1);
        _crew.Start(this, pixels, cover, edges);
        try
        {
            _crew.Share(this, canvas);
        }
        finally
        {
            _crew.Finish();
        }
    }

    /// <summary>
    /// The first row of each band of the damage, and the row after the last: a few bands for each core, as many as the damage
    /// has pixels for, each with about as much to paint.
    /// </summary>
    private ReadOnlySpan<float> Bands()
    {
        float pixels = 0;
        for (int i = 0; i < Damage.Areas.Count; i++) pixels += Damage.Areas[i].Width * Damage.Areas[i].Height;

        int bands = Math.Min(Painters * BandsPerPainter, (int)(pixels / LeastBandPixels));
        return bands < 2 ? [] : _bands.Split(Damage.Areas, _inks, bands);
    }

    /// <summary>
    /// The canvas's matrix, moved and scaled by less than a pixel so that an upright rectangle's edges lie on whole pixels. Null
    /// for one that is turned, flipped, or less than a pixel across.
    /// </summary>
    private SKMatrix? OnWholePixels(SKRect rect)
    {
        SKMatrix m = Canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0) return null;

        SKRect screen = m.MapRect(rect);
        var whole = new SKRect(MathF.Round(screen.Left), MathF.Round(screen.Top), MathF.Round(screen.Right), MathF.Round(screen.Bottom));
        if (whole.Width <= 0 || whole.Height <= 0) return null;

        float across = whole.Width / rect.Width, down = whole.Height / rect.Height;
        return SKMatrix.CreateScaleTranslation(across, down, whole.Left - rect.Left * across, whole.Top - rect.Top * down);
    }

    /// <summary>Lays down the raster's copy for a way of drawing it, if it has one. False while the way is new.</summary>
    private bool LayCopy(CachedRaster raster, SKImage image, SKMatrix toScreen, in Stretch stretch, SKPaint paint)
    {
        if (raster.Copy(image, toScreen, stretch) is not var (copy, corner)) return false;

        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(copy, corner.X, corner.Y, Sampling, paint);
        Canvas.Restore();
        return true;
    }

    private static bool Shows(Node node) => node.IsUnhidden && node.Alpha >= InvisibleAlpha && node.Scale.X != 0 && node.Scale.Y != 0;

    private static State StateOf(Node node, in State inherited)
    {
        Matrix3x2 matrix = node.LocalMatrix * inherited.Matrix;
        if (node.Squash != Vector2.One) matrix = Matrix3x2.CreateScale(node.Squash, node.Size / 2) * matrix;
        return new State(matrix, inherited.Alpha * Math.Min(node.Alpha, 1), inherited.Grayed || node.Grayed);
    }

    private void DrawArea(SKRect area, Image? cover)
    {
        (_area, _cover) = (area, cover);
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(area);
        if (cover is null) Canvas.Clear(Backdrop);
        DrawLayers(Stage.Root);
        DrawLayers(Stage.Overlay);
        Canvas.Restore();
    }

    private void DrawLayers(Component root)
    {
        _raised.Clear();
        _raised.Add((root, _stage));
        while (_raised.Count > 0)
        {
            int lowest = 0;
            for (int i = 1; i < _raised.Count; i++)
            {
                if (_raised[i].Node.Layer < _raised[lowest].Node.Layer) lowest = i;
            }

            (Node node, State inherited) = _raised[lowest];
            _raised.RemoveAt(lowest);
            _layer = node.Layer;
            Draw(node, inherited);
        }
    }

    private void Draw(Node node, in State inherited)
    {
        if (!node.Extent.IntersectsWith(_area) || inherited.Alpha * node.Alpha < InvisibleAlpha) return;
        if (node.Layer > _layer)
        {
            _raised.Add((node, inherited));
            return;
        }

        State state = StateOf(node, inherited);
        if (node == _cover) _cover = null;
        if (_cover is null)
        {
            Enter(state);
            node.Paint(this);
        }

        if (node is Component { Children.Count: > 0 } component) DrawChildren(component, state);
    }

    private void DrawChildren(Component component, in State state)
    {
        int saved = Canvas.SaveCount;
        if (component.Clip) ClipTo(component, state);
        if (component.Mask is { } mask) BeginMask(component, mask, state);

        for (int i = 0; i < component.Children.Count; i++)
        {
            if (component.Children[i] != component.Mask) Draw(component.Children[i], state);
        }

        if (component.Mask is not null)
        {
            _maskPaint.BlendMode = component.MaskIsHole ? SKBlendMode.DstOut : SKBlendMode.DstIn;
            Canvas.SaveLayer(_maskPaint);
            Draw(component.Mask, state with { Alpha = 1 });
        }

        if (component.Clip || component.Mask is not null) Canvas.RestoreToCount(saved);
    }

    private void ClipTo(Component component, in State state)
    {
        Enter(state);
        Canvas.Save();
        _clipShape.SetRect(SKRect.Create(component.Width, component.Height), component.ClipRadius, component.ClipRadius);
        Canvas.ClipRoundRect(_clipShape, antialias: component.ClipRadius > 0);
    }

    /// <summary>Opens the layer that a mask cuts, no larger than what can show.</summary>
    private void BeginMask(Component component, Node mask, in State state)
    {
        Canvas.Save();
        if (!component.MaskIsHole)
        {
            Enter(state with { Matrix = mask.LocalMatrix * state.Matrix });
            Canvas.ClipRect(SKRect.Create(mask.Width, mask.Height));
        }

        Canvas.SaveLayer();
    }

    private void Enter(in State state)
    {
        _state = state;
        Matrix3x2 m = state.Matrix;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>What a node hands down to its children.</summary>
    private readonly record struct State(Matrix3x2 Matrix, float Alpha, bool Grayed);
}
