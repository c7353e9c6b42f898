namespace WaterSort;

/// <summary>Bottles in centred rows, shrunk until they fit an area.</summary>
internal sealed class BottleLayout
{
    private readonly int _count;
    private readonly int _columns;
    private readonly Vector2 _CenterPos;

    /// <param name="count">The number of bottles.</param>
    /// <param name="columns">Bottles in a full row.</param>
    /// <param name="size">A bottle at its full size.</param>
    /// <param name="gap">What lies between two of that size.</param>
    /// <param name="center">The middle of the area.</param>
    /// <param name="room">The size of the area.</param>
    public BottleLayout(int count, int columns, Vector2 size, Vector2 gap, Vector2 center, Vector2 room)
    {
        (_count, _columns, _CenterPos) = (count, columns, center);
        Vector2 pitch = size + gap;
        float overflow = Math.Max(0, pitch.X * Math.Min(columns, count) - room.X);
        float scale = Math.Min(1 - overflow / columns / pitch.X, room.Y / _Row / pitch.Y);
        (_RealBottleSize, _BottleSize) = (size * scale, pitch * scale);
    }

    /// <summary>The drawn size of a bottle.</summary>
    public Vector2 _RealBottleSize { get; }

    /// <summary>The step from one bottle to the next.</summary>
    public Vector2 _BottleSize { get; }

    public int _Row => (_count + _columns - 1) / _columns;

    public IEnumerable<BottleSlot> Slots => Enumerable.Range(0, _count).Select(SlotOf);

    public BottleSlot SlotOf(int index)
    {
        (int row, int column) = Math.DivRem(index, _columns);
        int inRow = Math.Min(_columns, _count - row * _columns);
        ScreenPos place = column == 0 ? ScreenPos.Left
            : inRow < _columns || column == _columns - 1 ? ScreenPos.Right
            : ScreenPos.Centter;
        var steps = new Vector2(column - (inRow - 1) / 2f, row - _Row / 2f);
        return new BottleSlot(_CenterPos + _BottleSize * steps, column, row, place);
    }
}
