using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>The parts of the screen that have to be drawn again, as a few rectangles of pixels. They may overlap.</summary>
internal sealed class Damage
{
    private const int MaxAreas = 8;

    /// <summary>What one more area costs the processor: about as much as drawing so many pixels.</summary>
    public const float ProcessorAreaCost = 20_000;

    /// <summary>
    /// What it costs OpenGL, which draws each area with calls of its own into the driver and copies it to the window apart.
    /// Measured on a driver that draws on the processor: with a graphics card, whole frames are drawn anyway.
    /// </summary>
    public const float GpuAreaCost = 100_000;

    private readonly List<SKRect> _areas = new(MaxAreas);

    public IReadOnlyList<SKRect> Areas => _areas;

    /// <summary>How many pixels are worth drawing again to spare an area: more separate areas are joined below it.</summary>
    public float AreaCost { get; set; } = ProcessorAreaCost;

    /// <summary>Unlike <see cref="SKRect.Union(SKRect, SKRect)"/>, it takes an empty rectangle to be nowhere.</summary>
    public static SKRect Join(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    public void Add(SKRect area)
    {
        if (area.IsEmpty) return;

        (int nearest, float least) = (0, float.PositiveInfinity);
        for (int i = 0; i < _areas.Count; i++)
        {
            float waste = Pixels(SKRect.Union(_areas[i], area)) - Pixels(_areas[i]) - Pixels(area);
            if (waste < least) (nearest, least) = (i, waste);
        }

        if (least > AreaCost && _areas.Count < MaxAreas)
        {
            _areas.Add(area);
            return;
        }

        SKRect joined = SKRect.Union(_areas[nearest], area);
        _areas.RemoveAt(nearest);
        Add(joined);
    }

    /// <summary>Takes the whole screen in place of the areas, if that is asked for or is no more work.</summary>
    public void Widen(SKRect screen, bool always)
    {
        float pixels = 0;
        foreach (SKRect area in _areas) pixels += Pixels(area);
        if (!always && pixels < Pixels(screen)) return;

        _areas.Clear();
        _areas.Add(screen);
    }

    public void Clear() => _areas.Clear();

    private static float Pixels(SKRect area) => area.Width * area.Height;
}
