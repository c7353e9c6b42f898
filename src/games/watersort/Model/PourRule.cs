namespace WaterSort;

/// <summary>What may be poured where. A bottle is its slots' colours, top first, with 0 for an empty slot.</summary>
internal static class PourRule
{
    /// <summary>The number of empty slots, which all lie above the liquid.</summary>
    public static int Room(ReadOnlySpan<int> slots) => slots.Count(0);

    /// <summary>0 for an empty bottle.</summary>
    public static int TopColor(ReadOnlySpan<int> slots) => slots.TrimStart(0) is [var top, ..] ? top : 0;

    /// <summary>How many units of the top colour lie on each other.</summary>
    public static int TopRun(ReadOnlySpan<int> slots)
    {
        ReadOnlySpan<int> liquid = slots.TrimStart(0);
        return liquid.Length - liquid.TrimStart(TopColor(liquid)).Length;
    }

    /// <summary>The units that a pour moves; 0 when it is refused.</summary>
    public static int Amount(ReadOnlySpan<int> source, ReadOnlySpan<int> target) =>
        TopColor(target) == 0 || TopColor(target) == TopColor(source) ? Math.Min(Room(target), TopRun(source)) : 0;
}
