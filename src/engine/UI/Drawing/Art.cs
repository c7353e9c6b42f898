using System.Xml;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>How far the corners that don't stretch reach in from each edge of a picture.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;

    /// <summary>A bar: its ends keep their shape, and the whole is scaled to the height asked for.</summary>
    public bool IsBar => Top == 0 && Bottom == 0;
}

/// <summary>An SVG picture. It is parsed when it is first drawn, and rasterised once for each size it is drawn at.</summary>
public sealed class Art
{
    private const int MaxRasterSide = 4096;

    /// <summary>A raster is reused for a size this much smaller, so that a growing picture needs few of them.</summary>
    private const float ReuseRatio = 1.2f;

    /// <summary>The pictures read so far, which a release may forget. Any thread may add to it.</summary>
    private static readonly List<Art> Read = [];

    private readonly string _path;
    private readonly IReadOnlyDictionary<string, string> _swaps;
    private readonly List<CachedRaster> _rasters = [];
    private Lazy<SKPicture> _picture;

    /// <param name="path">The SVG resource.</param>
    /// <param name="swaps">Colours ("#RRGGBB") and references ("#id") to replace.</param>
    internal Art(string path, IReadOnlyDictionary<string, string> swaps)
    {
        _path = path;
        _swaps = swaps;
        _picture = new Lazy<SKPicture>(ReadPicture);
        (Size, Slices) = ReadHeader(path);
    }

    public Vector2 Size { get; }

    public Slices Slices { get; }

    /// <summary>Draws the picture's shapes over an area, without a raster. That is slow: it is for what is drawn once and kept.</summary>
    public void DrawShapes(SKCanvas canvas, SKRect area)
    {
        canvas.Save();
        canvas.ClipRect(area, antialias: true);
        canvas.DrawPicture(_picture.Value, SKMatrix.CreateScaleTranslation(area.Width / Size.X, area.Height / Size.Y, area.Left, area.Top));
        canvas.Restore();
    }

    /// <summary>The picture at about so many pixels, for the frame being drawn. A new raster is made on a spare thread.</summary>
    /// <param name="pixels">The size of the picture itself.</param>
    /// <param name="border">The clear pixels to leave around it on each side.</param>
    /// <param name="tint">Multiplies the colours of the pixels, once and for all; its alpha is left to the drawing.</param>
    internal CachedRaster Raster(Vector2 pixels, int border = 0, SKColor? tint = null)
    {
        SKColor multiplier = (tint ?? SKColors.White).WithAlpha(byte.MaxValue);
        int width = Math.Clamp((int)MathF.Round(pixels.X), 1, MaxRasterSide);
        int height = Math.Clamp((int)MathF.Round(pixels.Y), 1, MaxRasterSide);

        lock (RasterCache.Sync)
        {
            CachedRaster? best = null;
            foreach (CachedRaster raster in _rasters)
            {
                if (raster.Border == border && raster.Tint == multiplier && Serves(raster.Width - 2 * border, width) && Serves(raster.Height - 2 * border, height)
                    && (best is null || raster.Width < best.Width))
                    best = raster;
            }

            best ??= AddRaster(Headroom(width, height, border, multiplier), border, multiplier);
            best.LastFrame = RasterCache.Frame;
            return best;
        }

        static bool Serves(int has, int wanted) => has >= wanted && has <= wanted * ReuseRatio + 1;
    }

    internal Art Recolored(IReadOnlyDictionary<string, string> swaps) => new(_path, swaps);

    /// <summary>
    /// Lets go of the shapes of every picture that has no raster left; they are read again when next needed. Called on a still
    /// screen, when no raster is being made.
    /// </summary>
    internal static void ForgetUnrasterised()
    {
        lock (Read) Read.RemoveAll(static art => art.ForgetPicture());
    }

    private bool ForgetPicture()
    {
        if (_rasters.Count > 0) return false;

        SKPicture picture = _picture.Value;
        _picture = new Lazy<SKPicture>(ReadPicture);
        picture.Dispose();
        return true;
    }

    private SKPicture ReadPicture()
    {
        SKPicture picture = SvgReader.Read(ContentXml.Load(_path), _swaps);
        lock (Read) Read.Add(this);
        return picture;
    }

    private static (Vector2, Slices) ReadHeader(string path)
    {
        using var reader = XmlReader.Create(new MemoryStream(Resources.LoadBytes(path)!));
        try
        {
            reader.MoveToContent();
            var size = new Vector2(Required("width"), Required("height"));
            return (size, reader.GetAttribute("data-slice") is { } slices ? ValueText.Slices(slices) : default);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new ContentException(path, ((IXmlLineInfo)reader).LineNumber, fault.Message);
        }

        float Required(string name) =>
            ValueText.Number(reader.GetAttribute(name) ?? throw new FormatException($"The picture has no {name}."));
    }

    /// <summary>A picture that has just outgrown its last raster is probably still growing: leave it room.</summary>
    private SKSizeI Headroom(int width, int height, int border, SKColor tint)
    {
        CachedRaster? last = null;
        foreach (CachedRaster raster in _rasters)
        {
            if (raster.Border == border && raster.Tint == tint) last = raster;
        }

        if (last is not { IsFresh: true }) return new SKSizeI(width, height);

        return new SKSizeI(Roomy(last.Width - 2 * border, width), Roomy(last.Height - 2 * border, height));

        static int Roomy(int last, int wanted) => wanted > last && wanted < last * ReuseRatio ? (int)(wanted * ReuseRatio) : wanted;
    }

    private CachedRaster AddRaster(SKSizeI inside, int border, SKColor tint)
    {
        Lazy<SKPicture> picture = _picture;
        var pixels = new SKSizeI(inside.Width + 2 * border, inside.Height + 2 * border);
        _rasters.Add(RasterCache.Add(
            pixels, () => Rasteriser.Rasterise(picture.Value, Size, pixels, border, tint), dropped => _rasters.Remove(dropped), border, tint));
        return _rasters[^1];
    }
}
