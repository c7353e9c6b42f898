using Dice;

namespace Pomelu.Tools;

/// <summary>Draws symmetric starting patterns for the dice board. An entry is a die's value × 1000 + its cell's key.</summary>
internal sealed class DailyBuilder(Random chance)
{
    public const int PatternsPerRun = 380;
    public const int ValueFactor = 1000;

    private const int Middle = Cells.Side / 2;

    /// <summary>After so many used cells in a row, a pattern is given up.</summary>
    private const int MaxDraws = 22;

    private readonly List<int> _entries = [];

    /// <summary>One run's patterns, each as a line of JSON.</summary>
    public List<string> DailyText()
    {
        Func<int, bool>[] families = [LeftRight, UpDown, SSG, TTS];
        List<string> lines = [];
        while (lines.Count < PatternsPerRun)
        {
            _entries.Clear();
            if (families[chance.Next(families.Length)](chance.Next(7, 11)))
                lines.Add(JsonUtil.toJson(new Serialization<int>(_entries)));
        }

        return lines;
    }

    private static int At(int dx, int dy) => Cells.Key(Middle + dx, Middle + dy);

    private bool LeftRight(int size) => Mirrored(size, (dx, dy) => (At(-dx, dy), At(dx, dy)), y => Cells.Key(Middle, y));

    private bool UpDown(int size) => Mirrored(size, (dx, dy) => (At(dx, -dy), At(dx, dy)), x => Cells.Key(x, Middle));

    private bool SSG(int size) => Turned(size, (dx, dy) => (At(-dx, -dy), At(dx, dy)));

    private bool TTS(int size) => Turned(size, (dx, dy) => (At(-dx, dy), At(dx, -dy)));

    /// <summary>Pairs across a mirror line, and the rest on the line's first four cells.</summary>
    private bool Mirrored(int size, Func<int, int, (int, int)> pairAt, Func<int, int> onLine)
    {
        if (!AddPairs(chance.Next(2, size / 2 + 1), pairAt)) return false;
        while (_entries.Count < size)
        {
            if (!AddUnused(() => [onLine(chance.Next(Cells.Side - 1))], "ERROR2")) return false;
        }

        return true;
    }

    /// <summary>Pairs about the centre, and the centre itself for an odd size.</summary>
    private bool Turned(int size, Func<int, int, (int, int)> pairAt)
    {
        if (!AddPairs(size / 2, pairAt)) return false;
        if (size % 2 == 1) Add([At(0, 0)]);
        return true;
    }

    private bool AddPairs(int count, Func<int, int, (int, int)> pairAt)
    {
        return Enumerable.Range(0, count).All(_ => AddUnused(DrawPair, "ERROR1"));

        int[] DrawPair()
        {
            int first, second;
            do (first, second) = pairAt(chance.Next(-Middle, Middle + 1), chance.Next(-Middle, Middle + 1));
            while (first == second);
            return [first, second];
        }
    }

    private bool AddUnused(Func<int[]> draw, string failure)
    {
        for (int i = 0; i < MaxDraws; i++)
        {
            int[] cells = draw();
            if (_entries.Exists(entry => entry % ValueFactor == cells[0])) continue;
            Add(cells);
            return true;
        }

        Log.Error(failure);
        return false;
    }

    private void Add(int[] cells)
    {
        int value = chance.Next(1, DieValue.Seven);
        _entries.AddRange(cells.Select(key => value * ValueFactor + key));
    }
}
