namespace Pomelu.Tools;

internal readonly record struct WaterMove(int From, int To);

/// <param name="Moves">The pours that win, in order.</param>
/// <param name="Explored">How many positions the search had to look into, dead ends included.</param>
internal sealed record WaterSolution(IReadOnlyList<WaterMove> Moves, int Explored);

/// <summary>
/// Finds a way to win a water sort position, by always going on from the best sorted position seen so far. A bottle is
/// packed into an int with its top unit in the lowest bits, and positions that differ only in bottle order count as one.
/// </summary>
internal static class WaterSolver
{
    private const int Capacity = 4;
    private const int UnitBits = 5;
    private const int UnitMask = (1 << UnitBits) - 1;

    /// <summary>How many pours one step towards order is worth. Lower finds shorter solutions, more slowly.</summary>
    private const int DisorderWeight = 4;

    /// <param name="bottles">Each bottle's slots, top first, with 0 for an empty slot.</param>
    /// <param name="maxExplored">Where to give up.</param>
    /// <returns>Null when no way was found.</returns>
    public static WaterSolution? Solve(IEnumerable<IEnumerable<int>> bottles, int maxExplored = 200_000)
    {
        int[] start = [.. bottles.Select(slots => slots.Reverse().Where(color => color != 0).Aggregate(0, Push))];
        var open = new PriorityQueue<Position, (int Cost, int Order)>();
        var seen = new HashSet<ulong>();
        open.Enqueue(new Position(start, null, default, 0), default);

        for (int explored = 0; explored < maxExplored && open.TryDequeue(out Position? position, out _); explored++)
        {
            if (Disorder(position.Bottles) == 0) return new WaterSolution(position.Moves(), explored);

            foreach (WaterMove move in UsefulMoves(position.Bottles))
            {
                int[] next = Pour(position.Bottles, move);
                if (!seen.Add(Fingerprint(next))) continue;

                int pours = position.Pours + 1;
                open.Enqueue(new Position(next, position, move, pours), (pours + DisorderWeight * Disorder(next), -seen.Count));
            }
        }

        return null;
    }

    private static int Push(int bottle, int color) => bottle << UnitBits | color;

    private static bool IsFull(int bottle) => bottle >> UnitBits * (Capacity - 1) != 0;

    private static bool IsOneColor(int bottle) =>
        bottle <= UnitMask || (((bottle ^ bottle >> UnitBits) & UnitMask) == 0 && IsOneColor(bottle >> UnitBits));

    /// <summary>Every legal pour but those into an empty bottle that only change the order of the bottles.</summary>
    private static IEnumerable<WaterMove> UsefulMoves(int[] bottles)
    {
        int empty = Array.IndexOf(bottles, 0);
        for (int to = 0; to < bottles.Length; to++)
        {
            if (IsFull(bottles[to]) || (bottles[to] == 0 && to != empty)) continue;

            for (int from = 0; from < bottles.Length; from++)
            {
                bool fits = to == empty ? !IsOneColor(bottles[from]) : ((bottles[from] ^ bottles[to]) & UnitMask) == 0;
                if (fits && from != to) yield return new WaterMove(from, to);
            }
        }
    }

    private static int[] Pour(int[] bottles, WaterMove move)
    {
        int[] next = [.. bottles];
        int color = next[move.From] & UnitMask;
        while ((next[move.From] & UnitMask) == color && !IsFull(next[move.To]))
        {
            next[move.From] >>= UnitBits;
            next[move.To] = Push(next[move.To], color);
        }

        return next;
    }

    /// <summary>The runs of colour beyond one for each colour: the fewest pours that could still win.</summary>
    private static int Disorder(int[] bottles)
    {
        int runs = 0;
        uint bottoms = 0;
        foreach (int bottle in bottles)
        {
            for (int rest = bottle; rest != 0; rest >>= UnitBits)
            {
                if (((rest ^ rest >> UnitBits) & UnitMask) != 0) runs++;
                if (rest <= UnitMask) bottoms |= 1u << rest;
            }
        }

        return runs - BitOperations.PopCount(bottoms);
    }

    private static ulong Fingerprint(int[] bottles)
    {
        ulong sum = 0;
        foreach (int bottle in bottles) sum += WaterHash.Mix((ulong)bottle);
        return sum;
    }

    private sealed record Position(int[] Bottles, Position? Before, WaterMove Move, int Pours)
    {
        public List<WaterMove> Moves() => Before is null ? [] : [.. Before.Moves(), Move];
    }
}
