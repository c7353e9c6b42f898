using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pomelu.Engine;

/// <summary>How far the corners that don't stretch reach in from each edge of a picture.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;

    /// <summary>A bar: its ends keep their shape, and the whole is scaled to the height asked for.</summary>
    public bool IsBar => Top == 0 && Bottom == 0;
}

/// <summary>An SVG picture. It is parsed when it is first drawn, and rasterised once for each size it is drawn at.</summary>
public sealed partial class Art
{
    private const int MaxRasterSide = 4096;

    /// <summary>A raster is reused for a size this much smaller, so that a growing picture needs few of them.</summary>
    private const float ReuseRatio = 1.2f;

    private readonly string _path;
    private readonly IReadOnlyDictionary<string, string> _swaps;
    private readonly List<CachedRaster> _rasters = [];
    private SKSvg? _svg;

    /// <param name="path">The SVG resource.</param>
    /// <param name="swaps">Colours ("#RRGGBB") and references ("#id") to replace.</param>
    internal Art(string path, IReadOnlyDictionary<string, string> swaps)
    {
        (_path, _swaps) = (path, swaps);
        (Size, Slices) = ReadHeader(path);
    }

    public Vector2 Size { get; }

    public Slices Slices { get; }

    /// <summary>Pays the SVG library's start-up cost. Meant for another thread, while the window opens.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <linearGradient id="a"><stop offset="0" stop-color="#FFF" stop-opacity="0.5"/></linearGradient>
              <g opacity="0.5" transform="scale(2)"><path id="b" d="M0 0 Q4 0 4 4Z" fill="url(#a)" stroke="#000"/></g>
              <use href="#b"/><rect width="4" height="4" rx="1"/><circle r="2"/>
            </svg>
            """);
    }

    /// <summary>The picture at about so many pixels. Valid for the frame being drawn: ask again in the next.</summary>
    public SKImage Raster(Vector2 pixels)
    {
        int width = Math.Clamp((int)MathF.Round(pixels.X), 1, MaxRasterSide);
        int height = Math.Clamp((int)MathF.Round(pixels.Y), 1, MaxRasterSide);

        CachedRaster? best = null;
        foreach (CachedRaster raster in _rasters)
        {
            if (Serves(raster.Width, width) && Serves(raster.Height, height) && (best is null || raster.Width < best.Width))
                best = raster;
        }

        best ??= RasterCache.Add(Rasterise(Headroom(width, height)), _rasters);
        return best.Use();

        static bool Serves(int has, int wanted) => has >= wanted && has <= wanted * ReuseRatio + 1;
    }

    internal Art Recolored(IReadOnlyDictionary<string, string> swaps) => new(_path, swaps);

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

    [GeneratedRegex(@"#\w+")]
    private static partial Regex ColorOrReference();

    /// <summary>A picture that has just outgrown its last raster is probably still growing: leave it room.</summary>
    private SKSizeI Headroom(int width, int height)
    {
        if (_rasters.Count == 0 || !_rasters[^1].IsFresh) return new SKSizeI(width, height);

        CachedRaster last = _rasters[^1];
        return new SKSizeI(Roomy(last.Width, width), Roomy(last.Height, height));

        static int Roomy(int last, int wanted) => wanted > last && wanted < last * ReuseRatio ? (int)(wanted * ReuseRatio) : wanted;
    }

    private SKImage Rasterise(SKSizeI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(pixels.Width / Size.X, pixels.Height / Size.Y);
        surface.Canvas.DrawPicture((_svg ??= Parse()).Picture);
        return surface.Snapshot();
    }

    private SKSvg Parse()
    {
        string source = Encoding.UTF8.GetString(Resources.LoadBytes(_path)!);
        if (_swaps.Count > 0)
            source = ColorOrReference().Replace(source, found => _swaps.GetValueOrDefault(found.Value, found.Value));

        try
        {
            var svg = new SKSvg();
            return svg.FromSvg(source) is null ? throw new ContentException(_path, 1, "The picture is empty.") : svg;
        }
        catch (XmlException fault)
        {
            throw new ContentException(_path, fault.LineNumber, fault.Message);
        }
    }
}
