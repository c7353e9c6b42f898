using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>Stacks tiers into a board, hangs what is loose from cords, and gives the regions their colours.</summary>
internal sealed class Composition(Random random)
{
    private const int MaxSingleTierRows = 10;
    private const int MinRoofRows = 2;

    /// <summary>A part whose top is no wider hangs from its middle, and any other from two cords.</summary>
    private const int NarrowTopSide = 3;

    private const int CordSide = 5;

    private readonly Dictionary<Spot, Ink> _inks = [];
    private readonly HashSet<Spot> _cords = [];
    private int _tiers;

    private int Rows => _inks.Count == 0 ? 0 : _inks.Keys.Max(spot => spot.Row) + 1;

    public static Sketch Draw(Random random, Family family, int rows, int colors)
    {
        var board = new Composition(random);
        Dictionary<Spot, Ink> lowest = family(random, rows <= MaxSingleTierRows ? rows : random.Between(6, 8));
        int above = rows - lowest.Keys.Max(spot => spot.Row) - 1;

        // A picture hangs clear of a flat roof, so that its outline shows.
        bool isPicture = lowest.Values.All(ink => ink.IsDetail);
        if (isPicture) board.Stack(Families.Beam(random, Math.Clamp(above - 1, MinRoofRows, MaxSingleTierRows)));
        while (!isPicture && above - board.Rows > MinRoofRows)
        {
            int left = above - board.Rows - 1;
            int height = left > MaxSingleTierRows - 1 ? left / 2 : left;
            board.Stack(random.OneOf(height > 5 ? Families.Shapes : Families.Roofs)(random, height));
        }

        board.Stack(lowest, gap: isPicture ? 1 : 0);
        board.HangLooseParts();
        board.MergeSpecks();
        return board.Paint(colors);
    }

    /// <summary>Puts a tier under the others. Where the rows wouldn't interlock it leaves one free, for cords.</summary>
    private void Stack(Dictionary<Spot, Ink> tier, int gap = 0)
    {
        int top = Rows + gap;
        if (_inks.Count > 0 && ((Parity(_inks) + Parity(tier) + top) & 1) == 1) top++;

        // In some tiers the halves mirror in shape only.
        bool halvesDiffer = !tier.Values.Any(ink => ink.IsDetail) && random.Odds(0.15);
        HashSet<int> central = [.. tier.Where(pair => pair.Key.Side <= 1).Select(pair => pair.Value.Region)];
        _tiers++;
        foreach ((Spot spot, Ink ink) in tier)
        {
            bool isTwin = halvesDiffer && spot.X < 0 && !central.Contains(ink.Region);
            _inks[spot with { Row = spot.Row + top }] = ink with { Tier = _tiers, IsTwin = isTwin };
        }

        static int Parity(Dictionary<Spot, Ink> inks) => inks.Keys.First().X + inks.Keys.First().Row;
    }

    /// <summary>The cords are the board's weak points: two or three bubbles that carry all that is below them.</summary>
    private void HangLooseParts()
    {
        while (Spot.Groups(_inks.Keys).Find(part => part.TrueForAll(spot => spot.Row > 0)) is { } loose)
        {
            int top = loose.Min(spot => spot.Row);
            Spot[] edge = [.. loose.Where(spot => spot.Row == top)];
            int side = edge.All(spot => spot.Side <= NarrowTopSide) ? 0 : CordSide;
            Spot hook = edge.MinBy(spot => Math.Abs(spot.Side - side));
            HashSet<Spot> held = [.. loose, .. loose.Select(spot => spot.Mirror)];
            RaiseCord(hook, held, mirrored: _inks.ContainsKey(hook.Mirror));
        }
    }

    private void RaiseCord(Spot hook, HashSet<Spot> held, bool mirrored)
    {
        var ink = new Ink(hook.Row);
        for (int row = hook.Row - 1; row >= 0; row--)
        {
            // A cord is a chain of single bubbles and pairs. Two that would touch are one, up the middle.
            int x = hook.Side == 1 ? 0 : hook.X;
            Spot[] links = (hook.Row - row + hook.X - x) % 2 == 0 ? [new(x, row)] : [new(x - 1, row), new(x + 1, row)];
            links = Array.FindAll(links, link => link.Side <= Spot.MaxSide);
            foreach (Spot link in mirrored ? links.Concat(links.Select(link => link.Mirror)) : links)
            {
                if (_inks.TryAdd(link, ink) && held.Add(link)) _cords.Add(link);
            }

            if (links.Any(link => link.Around.Any(next => _inks.ContainsKey(next) && !held.Contains(next)))) return;
        }
    }

    /// <summary>A bubble that an outline has cut off from its region joins a neighbour.</summary>
    private void MergeSpecks()
    {
        foreach (Spot spot in _inks.Keys.OrderBy(spot => (spot.Row, spot.Side)).ToArray())
        {
            Spot[] around =
                [.. spot.Around.Where(_inks.ContainsKey).OrderBy(next => (Math.Abs(next.Row - spot.Row), next.Row, next.Side))];
            if (_inks[spot].IsDetail || around.Any(next => _inks[next] == _inks[spot])) continue;
            if (around.Where(next => !_inks[next].IsDetail).Take(1).ToArray() is [var host]) _inks[spot] = _inks[host];
        }
    }

    /// <summary>
    /// The colours in use and as many others as are wanted. Cyan and blue are much alike, so they meet only if they must.
    /// </summary>
    private List<int> Palette(int[] used, int colors)
    {
        int[] order = [.. used.Union(random.Shuffled(Enumerable.Range(1, BubbleCodes.ColorCount)))];
        int secondBlue = order.Last(color => (BubbleType)color is BubbleType.GuLanNormal or BubbleType.LanNormal);
        return [.. order.OrderBy(color => color == secondBlue && !used.Contains(color)).Take(colors).Reverse()];
    }

    /// <summary>Each region takes a colour that it touches least, and of those the one that has waited longest.</summary>
    private Sketch Paint(int colors)
    {
        var painted = _inks.Values.Distinct().Where(ink => ink.Color > 0).ToDictionary(ink => ink, ink => ink.Color);
        List<int> palette = Palette([.. painted.Values], colors);

        // Each tier of a stack leaves out other colours, so that the eye can tell the tiers apart.
        int[] wheel = [.. palette];
        int perTier = _tiers > 1 && painted.Count == 0 ? Math.Clamp(colors - 1, 3, 4) : colors;
        IEnumerable<IGrouping<Ink, Spot>> regions = _inks.Keys
            .GroupBy(spot => _inks[spot])
            .OrderBy(region => (!region.Key.IsDetail, region.Key.Tier, region.Key.IsTwin, region.Key.Region));
        foreach (IGrouping<Ink, Spot> region in regions)
        {
            if (painted.ContainsKey(region.Key)) continue;

            Ink[] touched = [.. region.SelectMany(spot => spot.Around).Where(_inks.ContainsKey).Select(next => _inks[next])];
            int color = painted[region.Key] = palette
                .Where(color => (Array.IndexOf(wheel, color) + region.Key.Tier * (colors - perTier)) % colors < perTier)
                .MinBy(color => touched.Count(other => painted.GetValueOrDefault(other) == color));
            palette.Remove(color);
            palette.Add(color);
        }

        return new Sketch(_inks.ToDictionary(pair => pair.Key, pair => Sketch.Plain(painted[pair.Value])))
        {
            Cords = _cords,
            Details = [.. _inks.Keys.Where(spot => _inks[spot].IsDetail)],
        };
    }
}
