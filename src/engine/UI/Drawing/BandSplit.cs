using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// Cuts the damage into bands of whole rows with about as much to paint in each. Bursts crowded into a strip of the board
/// take several thin bands there, and an empty sky one tall band.
/// </summary>
internal sealed class BandSplit
{
    private float[] _edges = [];
    private float[] _rowWork = [];

    /// <summary>
    /// Gives the first row of each band and the row after the last. A row's work is its damaged pixels, which are cleared and
    /// walked, and the pixels there of everything that paints itself, counted once for every time they are drawn over. So
    /// many bands are asked for, and fewer come out if one row holds more than a band's share.
    /// </summary>
    /// <param name="damage">The damaged areas, in whole pixels.</param>
    /// <param name="inks">The pixels that each node which paints itself may touch.</param>
    /// <param name="bands">How many bands to cut.</param>
    public ReadOnlySpan<float> Split(IReadOnlyList<SKRect> damage, IReadOnlyList<SKRect> inks, int bands)
    {
        (int top, int bottom) = (int.MaxValue, int.MinValue);
        for (int i = 0; i < damage.Count; i++) (top, bottom) = (Math.Min(top, (int)damage[i].Top), Math.Max(bottom, (int)damage[i].Bottom));

        Span<float> work = RowWork(damage, inks, top, bottom - top);
        float total = 0;
        foreach (float row in work) total += row;

        if (_edges.Length < bands + 1) _edges = new float[bands + 1];
        (int band, float done) = (0, 0);
        _edges[0] = top;
        for (int row = 0; row < work.Length - 1 && band < bands - 1; row++)
        {
            done += work[row];
            if (done >= total * (band + 1) / bands) _edges[++band] = top + row + 1;
        }

        _edges[++band] = bottom;
        return _edges.AsSpan(0, band + 1);
    }

    /// <summary>
    /// The work of each row. Each span adds its width to the rows it covers: as a change at its first row, taken back after its
    /// last, which a running sum then turns into each row's width.
    /// </summary>
    private Span<float> RowWork(IReadOnlyList<SKRect> damage, IReadOnlyList<SKRect> inks, int top, int rows)
    {
        if (_rowWork.Length < rows + 1) _rowWork = new float[rows + 1];
        Span<float> work = _rowWork.AsSpan(0, rows + 1);
        work.Clear();
        for (int a = 0; a < damage.Count; a++)
        {
            SKRect area = damage[a];
            Add(work, area, top);
            for (int i = 0; i < inks.Count; i++)
            {
                if (inks[i].IntersectsWith(area)) Add(work, SKRect.Intersect(inks[i], area), top);
            }
        }

        for (int row = 1; row < rows; row++) work[row] += work[row - 1];
        return work[..rows];

        static void Add(Span<float> work, SKRect span, int top)
        {
            work[(int)span.Top - top] += span.Width;
            work[(int)span.Bottom - top] -= span.Width;
        }
    }
}
