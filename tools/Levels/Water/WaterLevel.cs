namespace Pomelu.Tools;

/// <summary>A water sort level in the making.</summary>
/// <param name="Filled">The bottles that hold liquid, each top first.</param>
/// <param name="Spare">The number of empty bottles after them.</param>
internal sealed record WaterLevel(int[][] Filled, int Spare)
{
    public const string TableHead = "Level\tBottles\tContents\tBottles in a row\nID\tCount\tDesc\tColumn";

    private const int MaxInOneRow = 4;

    /// <summary>More in a row would make the bottles too narrow to tap.</summary>
    private const int MaxColumns = 7;

    public int Count => Filled.Length + Spare;

    /// <summary>Leaves a place free in the last row, so that the extra bottle doesn't shrink all the others.</summary>
    public int Column => Count <= MaxInOneRow ? Count : Count / Math.Max(2, Count / MaxColumns + 1) + 1;

    public IEnumerable<int[]> Bottles => Filled.Concat(Enumerable.Repeat<int[]>([], Spare));

    public string ToRow(int id) =>
        $"{id}\t{Count}\t{string.Join('|', Filled.Select(slots => string.Join(',', slots)))}\t{Column}";
}
