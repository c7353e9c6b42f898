using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// A text in a box. It shrinks until it fits, or else is cut with an ellipsis; a box without a width or a height puts no limit on
/// that side. Nothing is shaped until somebody draws or measures it.
/// </summary>
public sealed class Label : Node
{
    private const float OutlineShare = 0.17f;
    private const float MinOutline = 4;
    private const float ShrinkStep = 0.95f;
    private const float MinShrink = 0.2f;
    private const float BalanceStep = 1.06f;

    /// <summary>Room around the raster for outlines, accents and tails, as a share of the size.</summary>
    private const float BleedShare = 0.4f;

    private string _text = "";
    private int _localeVersion = Locale.Version;
    private TextLayout? _natural;
    private TextLayout? _fitted;
    private float _shrink = 1;

    /// <summary>The look of the text when it was last drawn, and its raster: found again at once while the text stays the same.</summary>
    private (TextLook Look, CachedRaster Raster)? _drawn;

    /// <summary>The text, with markup for colours, sizes, pictures and line breaks. Setting it drops the key.</summary>
    public override string Text
    {
        get
        {
            CatchUpWithLocale();
            return _text;
        }
        set
        {
            Key = null;
            if (Change(ref _text, value ?? "")) Reshape();
        }
    }

    /// <summary>The key of a text that follows the language by itself.</summary>
    public string? Key
    {
        get;
        set
        {
            if (Change(ref field, value) && value is not null) _localeVersion = -1;
        }
    }

    public float FontSize
    {
        get;
        set
        {
            if (Change(ref field, value)) Reshape();
        }
    } = 26;

    public bool Wrap
    {
        get;
        set
        {
            if (Change(ref field, value)) Reshape();
        }
    }

    /// <summary>
    /// Whether a text too wide for the box keeps its size, on one line cut short with an ellipsis, rather than shrinking: for a
    /// text that nobody wrote for the box, such as a name.
    /// </summary>
    public bool Ellipsis
    {
        get;
        set
        {
            if (Change(ref field, value)) Refit();
        }
    }

    public SKColor Color { get; set => Restyle(ref field, value); } = SKColors.White;

    /// <summary>The colour of the outline; transparent for none.</summary>
    public SKColor Outline { get; set => Restyle(ref field, value); } = SKColors.Transparent;

    public Align Align { get; set => Restyle(ref field, value); } = Align.Center;

    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); } = VerticalAlign.Middle;

    /// <summary>The size at which the text shows, after shrinking to fit.</summary>
    public float ShownFontSize
    {
        get
        {
            Fit();
            return FontSize * _shrink;
        }
    }

    /// <summary>The width that the text needs unwrapped and unshrunk.</summary>
    public float NaturalWidth => Natural.Size.X + OutlineWidth;

    private float OutlineWidth => Outline.Alpha > 0 ? Math.Max(FontSize * OutlineShare, MinOutline) : 0;

    private float Bleed => MathF.Ceiling(FontSize * BleedShare);

    private TextLayout Natural
    {
        get
        {
            CatchUpWithLocale();
            return _natural ??= new TextLayout(_text, FontSize, 1, null);
        }
    }

    protected internal override SKRect PaintBounds
    {
        get
        {
            if (Text.Length == 0) return SKRect.Empty;

            Vector2 size = Fit().Size;
            float inset = OutlineWidth / 2;
            Vector2 spare = Size - size - new Vector2(2 * inset, 0);
            Vector2 corner = spare * new Vector2(Align.Fraction(), VerticalAlign.Fraction()) + new Vector2(inset - Bleed, -Bleed);
            return SKRect.Create(corner.X, corner.Y, size.X + 2 * Bleed, size.Y + 2 * Bleed);
        }
    }

    /// <summary>The raster that painting at so many pixels to a unit will use.</summary>
    internal CachedRaster Raster(float scale)
    {
        TextLayout layout = Fit();
        return new TextLook
        {
            Text = _text,
            Fonts = (Fonts.Default, _localeVersion),
            Letters = (FontSize, _shrink),
            Size = layout.Size,
            Bleed = Bleed,
            Align = Align,
            Color = Color,
            Outline = (Outline, OutlineWidth * _shrink),
            Scale = scale,
        }.Raster(layout, ref _drawn);
    }

    protected internal override void Paint(Painter painter)
    {
        SKRect bounds = PaintBounds;
        if (bounds.IsEmpty) return;

        float scale = painter.RasterScale;
        CachedRaster raster = Raster(scale);
        Vector2 corner = painter.Snap(new Vector2(bounds.Left, bounds.Top));
        var area = SKRect.Create(corner.X, corner.Y, raster.Width / scale, raster.Height / scale);

        // The raster leaves clear room around the letters, so filtering smooths the edges of a turned text without antialiasing.
        SKPaint paint = painter.Tinted(SKColors.White);
        paint.IsAntialias = false;
        painter.DrawRaster(raster, area, paint);
    }

    protected override void OnResized(Vector2 growth) => Refit();

    private void CatchUpWithLocale()
    {
        if (_localeVersion == Locale.Version) return;
        if (Key is not null) _text = Locale.Translate(Key);
        _localeVersion = Locale.Version;
        Reshape();
    }

    private TextLayout Fit()
    {
        TextLayout natural = Natural;
        if (_fitted is not null) return _fitted;

        float room = Width > 0 ? Math.Max(Width - OutlineWidth, 1) : float.PositiveInfinity;
        if (Ellipsis)
        {
            _shrink = 1;
            return _fitted = natural.Size.X <= room ? natural : new TextLayout(_text, FontSize, 1, room, ellipsis: true);
        }

        _shrink = Wrap ? 1 : Math.Clamp(room / Math.Max(natural.Size.X, 1), MinShrink, 1);
        _fitted = _shrink == 1 && natural.Size.X <= room ? natural : Shape();
        while (_shrink > MinShrink && (_fitted.CutsAWord || (_fitted.LineCount > 1 && Height > 0 && _fitted.Size.Y > Height)))
        {
            _shrink *= ShrinkStep;
            _fitted = Shape();
        }

        return _fitted.LineCount > natural.LineCount ? _fitted = Balance(_fitted) : _fitted;

        TextLayout Shape() => new(_text, FontSize, _shrink, Wrap && Width > 0 ? room : null);
    }

    /// <summary>
    /// Breaks a wrapped text into as many lines of about one length, so that no last word stands alone. Where a script can
    /// break anywhere, a break between phrases counts for more than even lines.
    /// </summary>
    private TextLayout Balance(TextLayout wrapped)
    {
        float even = Natural.Size.X * _shrink / (wrapped.LineCount - Natural.LineCount + 1);
        TextLayout? best = null;
        for (float width = even * BalanceStep; width < wrapped.Size.X; width *= BalanceStep)
        {
            var narrower = new TextLayout(_text, FontSize, _shrink, width);
            if (narrower.LineCount != wrapped.LineCount || narrower.CutsAWord) continue;
            if (!narrower.SplitsAPhrase) return narrower;
            best ??= narrower;
        }

        return best ?? wrapped;
    }

    private void Restyle<T>(ref T slot, T value)
    {
        if (Change(ref slot, value)) Refit();
    }

    private void Reshape()
    {
        _natural = null;
        Refit();
    }

    private void Refit() => _fitted = null;
}
