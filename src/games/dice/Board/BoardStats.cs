namespace Dice;

/// <summary>What the piece generator wants to know of a board.</summary>
/// <param name="_MaxID">The highest face, at least 1.</param>
/// <param name="_DoubleEmptyGrid">Places for a pair that lie well apart: their plus shapes don't overlap.</param>
internal readonly record struct BoardStats(int _MaxID, int _DoubleEmptyGrid)
{
    public static BoardStats Of(ValueAt board)
    {
        HashSet<int> claimed = [];
        int pairSites = 0;
        foreach (int key in Cells.All.Where(IsEmpty))
        {
            if (!Cells.Neighbours(key).Any(IsEmpty) || claimed.Overlaps(Cells.Plus(key))) continue;
            claimed.UnionWith(Cells.Plus(key));
            pairSites++;
        }

        return new BoardStats(Cells.All.Select(key => board(key)).Where(DieValue.IsFace).Append(1).Max(), pairSites);

        bool IsEmpty(int key) => board(key) == DieValue.None;
    }
}
