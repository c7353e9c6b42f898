namespace Dice;

/// <summary>A board as the rules see it: the value at a key, <see cref="DieValue.None"/> where there is no die.</summary>
internal delegate int ValueAt(int key);

/// <summary>Which dice merge, into which, and for how many points.</summary>
internal static class MergeRules
{
    /// <summary>A die merges when it is joined to this many of its own value.</summary>
    public const int PartnersNeeded = 2;

    /// <summary>The dice of a value that a cell touches, directly or through each other, depth first.</summary>
    public static List<int> Connected(ValueAt board, int key, int value)
    {
        List<int> found = [];
        Search(key);
        return found;

        void Search(int from)
        {
            foreach (int next in Cells.Neighbours(from))
            {
                if (next == key || board(next) != value || found.Contains(next)) continue;
                found.Add(next);
                Search(next);
            }
        }
    }

    public static bool HasGroup(ValueAt board) => Cells.All.Any(key => CheckMatch(board, key));

    /// <summary>The group that merges next: one of the lowest value that has any. Empty when the board is at rest.</summary>
    public static List<int> NextGroup(ValueAt board)
    {
        int start = Cells.All.Where(key => CheckMatch(board, key)).OrderBy(key => board(key)).FirstOrDefault(Cells.None);
        return start == Cells.None ? [] : [start, .. Connected(board, start, board(start))];
    }

    /// <summary>The member that a group merges into: the one that best carries the chain on, or else the newest.</summary>
    public static int Target(ValueAt board, List<int> group, Func<int, double> dropTimeOf)
    {
        int nextValue = board(group[0]) + 1;
        int best = group.MaxBy(Partners);
        return Partners(best) >= PartnersNeeded ? best : group.MaxBy(dropTimeOf);

        int Partners(int key) => Connected(board, key, nextValue).Count;
    }

    public static int GetScore(int value, int groupSize) => groupSize << (value - 1);

    private static bool CheckMatch(ValueAt board, int key) =>
        DieValue.IsFace(board(key)) && Cells.Neighbours(key).Count(next => board(next) == board(key)) >= PartnersNeeded;
}
