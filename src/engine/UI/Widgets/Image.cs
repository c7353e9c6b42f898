using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>Which part of an image a fill amount below 1 leaves showing.</summary>
public enum FillMode
{
    None,

    /// <summary>A clockwise sector.</summary>
    Radial,
    FromLeft,
    FromBottom,
}

/// <summary>A picture stretched over the node's bounds, by its slices if it has any.</summary>
public class Image : Node
{
    private string? _address;
    private SKPath? _sector;

    /// <summary>The tint at the last frame drawn, that frame, and what of it the raster holds.</summary>
    private SKColor _tintDrawn, _rasterTint = SKColors.White;
    private long _tintFrame = -1;

    public Image() { }

    public Image(string address) => Icon = address;

    /// <summary>The picture's address. A node without a size takes the picture's, and one with half a size its shape.</summary>
    public sealed override string? Icon
    {
        get => _address;
        set
        {
            if (_address == value) return;
            Art = string.IsNullOrEmpty(value) ? null : Packages.GetArt(value);
            _address = value;
        }
    }

    public Art? Art
    {
        get;
        set
        {
            if (!Change(ref field, value)) return;
            _address = null;
            if (value is not null) CompleteSize(value.Size);
        }
    }

    /// <summary>Multiplies the picture's colours.</summary>
    public SKColor Tint { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>Adds the picture to what lies behind it, like light.</summary>
    public bool Additive { get; set => Change(ref field, value); }

    /// <summary>Scales the corners of a sliced picture.</summary>
    public float SliceScale { get; set => Change(ref field, value); } = 1;

    public FillMode Fill { get; set => Change(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set
        {
            if (Change(ref field, Math.Clamp(value, 0, 1))) ForgetSector();
        }
    } = 1;

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillStart
    {
        get;
        set
        {
            if (Change(ref field, value)) ForgetSector();
        }
    }

    /// <summary>The streak of light that sweeps over the picture, if any.</summary>
    public Flash? Flash
    {
        get;
        set
        {
            Change(ref field, value);
            if (value is not null) IsAnimating = true;
        }
    }

    /// <summary>Whether the picture's opaque pixels hide what is behind them, all over its area.</summary>
    internal bool IsUnblended => Tint.Alpha == byte.MaxValue && !Additive && Fill == FillMode.None;

    protected internal override SKRect PaintBounds => IsBlank ? SKRect.Empty : Area;

    /// <summary>The part of the node that the picture covers.</summary>
    private protected virtual SKRect Area => SKRect.Create(Width, Height);

    private bool IsBlank => Art is null || Width <= 0 || Height <= 0 || (Fill != FillMode.None && FillAmount <= 0);

    private float CornerScale => Art!.Slices.IsBar ? Area.Height / Art.Size.Y : SliceScale;

    /// <summary>The raster that painting at so many pixels to a unit will use.</summary>
    internal CachedRaster Raster(float scale) =>
        Art!.Raster((Art.Slices.IsEmpty ? new Vector2(Area.Width, Area.Height) : Art.Size * CornerScale) * scale, tint: RasterTint);

    /// <summary>
    /// The part of the tint that the raster holds: all of its colour, unless it changed since the last frame. Filtering the
    /// colours while drawing costs the processor many times more than drawing them as they are, so a tint that stays is
    /// rasterised with the picture, and only one that moves is applied as it is drawn.
    /// </summary>
    private SKColor RasterTint
    {
        get
        {
            if (_tintFrame == RasterCache.Frame) return _rasterTint;

            bool steady = _tintFrame != RasterCache.Frame - 1 || _tintDrawn == Tint;
            (_rasterTint, _tintDrawn, _tintFrame) = (steady ? Tint.WithAlpha(byte.MaxValue) : SKColors.White, Tint, RasterCache.Frame);
            return _rasterTint;
        }
    }

    /// <summary>What the raster leaves of the tint to the drawing.</summary>
    private SKColor DrawnTint => RasterTint == SKColors.White ? Tint : SKColors.White.WithAlpha(Tint.Alpha);

    protected internal override double SecondsUntilAnimates => Flash?.SecondsUntilSweep ?? double.PositiveInfinity;

    protected internal override void Animate(float seconds)
    {
        if (Flash?.Advance(seconds) == true) Invalidate();
    }

    protected internal override void Paint(Painter painter)
    {
        if (IsBlank) return;

        bool partial = Fill != FillMode.None && FillAmount < 1;
        bool flashing = Flash is { IsSweeping: true };
        int saved = partial || flashing ? painter.Canvas.Save() : 0;
        if (partial) ClipToFill(painter.Canvas);
        if (flashing) painter.Canvas.SaveLayer(Area, null);

        SKPaint paint = painter.Tinted(DrawnTint, Additive);
        if (Art!.Slices.IsEmpty) painter.Draw(Art, Area, paint, RasterTint);
        else PaintSliced(painter, Art, paint);

        if (flashing) Flash!.Paint(painter.Canvas, Area);
        if (saved > 0) painter.Canvas.RestoreToCount(saved);
    }

    protected override void OnResized(Vector2 growth) => ForgetSector();

    protected override void OnDisposed() => ForgetSector();

    private void CompleteSize(Vector2 natural)
    {
        if (Size == Vector2.Zero) Size = natural;
        else if (Art!.Slices.IsEmpty && Width == 0) Width = Height * natural.X / natural.Y;
        else if (Art.Slices.IsEmpty && Height == 0) Height = Width * natural.Y / natural.X;
    }

    private void PaintSliced(Painter painter, Art art, SKPaint paint)
    {
        SKRect area = Area;
        if (painter.Canvas.QuickReject(area)) return;

        Slices slices = art.Slices;
        CachedRaster cached = Raster(painter.RasterScale);
        SKImage raster = cached.ImageFor(painter.Canvas);
        Vector2 texels = new Vector2(raster.Width, raster.Height) / art.Size;
        int left = (int)(slices.Left * texels.X);
        int top = (int)(slices.Top * texels.Y);
        var middle = new SKRectI(
            left,
            top,
            Math.Max(left + 1, raster.Width - (int)(slices.Right * texels.X)),
            Math.Max(top + 1, raster.Height - (int)(slices.Bottom * texels.Y)));

        // Corners are drawn one texel to one unit, so the canvas is scaled to texels.
        Vector2 perUnit = texels / CornerScale;
        painter.Canvas.Save();
        painter.Canvas.Translate(area.Left, area.Top);
        painter.Canvas.Scale(1 / perUnit.X, 1 / perUnit.Y);
        var target = SKRect.Create(area.Width * perUnit.X, area.Height * perUnit.Y);
        painter.DrawSliced(cached, middle, target, paint);
        painter.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas)
    {
        if (Fill == FillMode.Radial) canvas.ClipPath(_sector ??= BuildSector(), antialias: true);
        else if (Fill == FillMode.FromLeft) canvas.ClipRect(SKRect.Create(Width * FillAmount, Height));
        else canvas.ClipRect(new SKRect(0, Height * (1 - FillAmount), Width, Height));
    }

    private SKPath BuildSector()
    {
        Vector2 middle = Size / 2;
        float reach = middle.Length();
        using var sector = new SKPathBuilder();
        sector.MoveTo(middle.X, middle.Y);
        sector.ArcTo(SKRect.Create(middle.X - reach, middle.Y - reach, 2 * reach, 2 * reach), FillStart - 90, FillAmount * 360, false);
        sector.Close();
        return sector.Detach();
    }

    private void ForgetSector()
    {
        _sector?.Dispose();
        _sector = null;
    }
}
