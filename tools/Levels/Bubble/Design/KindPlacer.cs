using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>Puts special bubbles on a board, in mirrored pairs, each kind where it changes how the board is played.</summary>
internal sealed class KindPlacer(Sketch sketch, Random random)
{
    /// <summary>Iron never falls and the scroll ignores it, so from any lower it would sink onto the launcher.</summary>
    public const int LowestIronRow = 8;

    private const int BubblesPerSpecial = 14;

    /// <summary>The kinds, each with the level that introduces it. Lightning and the bomb come with their tools.</summary>
    private static readonly (int Level, Action<KindPlacer> Place)[] Kinds =
    [
        (Tool.Lightning.UnlockLevel, board => board.Lightning()),
        (Tool.Bomb.UnlockLevel, board => board.Bombs()),
        .. BubbleWnd.NewBubbles.Keys.Order().Zip<int, Action<KindPlacer>>(
        [
            board => board.Stones(), board => board.TwoColors(), board => board.Chains(), board => board.Changers(),
            board => board.SameColor(), board => board.Iron(), board => board.Minuses(), board => board.Ice(),
            board => board.Pluses(), board => board.BlackHoles(),
        ]),
    ];

    private readonly Dictionary<Spot, BubbleCode> _bubbles = sketch.Bubbles;
    private readonly List<List<Spot>> _clusters = sketch.Clusters();

    /// <summary>The plain bubbles that may be replaced, in a random order. Each stands for its mirror image too.</summary>
    private IEnumerable<Spot> Free => random.Shuffled(_bubbles.Keys.Where(spot => spot.X >= 0 && IsFree(spot)));

    private int Pairs => Math.Max(2, _bubbles.Count / BubblesPerSpecial / 2);

    /// <summary>
    /// A new kind has its level and the next to itself. False when the board has no place for a kind that it must show.
    /// </summary>
    public bool Add(Difficulty difficulty)
    {
        var known = Kinds.Where(kind => kind.Level <= difficulty.Index).ToArray();
        var fresh = known.Where(kind => difficulty.Index - kind.Level <= 1).OrderBy(kind => kind.Level).TakeLast(1).ToArray();
        int count = (int)(random.NextDouble() * 1.6 + 0.3 + difficulty.Growth * (0.6 + 2 * difficulty.Heat));
        foreach ((_, Action<KindPlacer> place) in fresh.Length > 0 ? fresh : random.Shuffled(known).Take(count)) place(this);
        return fresh.Length == 0 || !_bubbles.Keys.All(IsPlain);
    }

    /// <summary>Shelves that shield what is above them, and score well when they are dropped.</summary>
    private void Stones()
    {
        IEnumerable<Spot> shelves = Free.Where(spot => spot.Row >= 2 && IsFree(spot with { X = spot.X + 2 }));
        foreach (Spot spot in Apart(shelves, Pairs / 2, steps: 4))
        {
            Put(spot, BubbleType.Stone);
            Put(spot with { X = spot.X + 2 }, BubbleType.Stone);
        }
    }

    /// <summary>On the border of two clusters, to go with either.</summary>
    private void TwoColors()
    {
        foreach (Spot spot in Apart(Free.Where(spot => OtherColor(spot) > 0), Pairs + 1, steps: 2))
            Put(spot, at => OtherColor(at) > 0 ? new(BubbleKind.TwoColor, _bubbles[at].Color1, OtherColor(at)) : _bubbles[at]);
    }

    /// <summary>On the cords, which then take two hits, or else on whole clusters.</summary>
    private void Chains()
    {
        var small = random.Shuffled(_clusters.Where(cluster => cluster.Count is >= 3 and <= 6)).Take(Pairs / 2);
        Mark(BubbleKind.Lock, sketch.Cords.Count > 0 ? sketch.Cords : small.SelectMany(cluster => cluster));
    }

    /// <summary>Where most colours meet, so that most of its changes are of use.</summary>
    private void Changers() =>
        Mark(BubbleKind.Changing, Apart(Free.OrderByDescending(spot => ColorsAround(spot).Distinct().Count()), Pairs, steps: 3));

    /// <summary>A prize to dig for.</summary>
    private void SameColor() => Bury(BubbleType.QiSe, spot => spot.Side);

    /// <summary>Where the blast takes most.</summary>
    private void Bombs() => Bury(BubbleType.BomNormal, spot => -_bubbles.Keys.Count(other => other.StepsTo(spot) <= 2));

    /// <summary>Near the end of a row that carries others, for a shot off the wall.</summary>
    private void Lightning() => Bury(BubbleType.Light, spot => -spot.Side);

    /// <summary>Anchors that keep their neighbours from being dropped.</summary>
    private void Iron()
    {
        var posts = Free.Where(spot => spot is { Row: >= 2 and <= LowestIronRow, Side: >= 3 } && !IsOnUnderside(spot));
        foreach (Spot spot in Apart(posts, random.Between(1, 2), steps: 4)) Put(spot, BubbleType.IronBlock);
    }

    /// <summary>In the big clusters that tempt most. Dropping them costs nothing.</summary>
    private void Minuses() =>
        Mark(BubbleKind.Minus, Apart(Free.Where(spot => spot.Row >= 2).OrderByDescending(ClusterSize), count: 2, steps: 4));

    /// <summary>In the small clusters that are hardly worth a ball otherwise.</summary>
    private void Pluses() => Mark(BubbleKind.Plus, Apart(Free.OrderBy(spot => Math.Abs(ClusterSize(spot) - 3)), 2, steps: 3));

    /// <summary>A frozen seam across the board, or a crust on its underside.</summary>
    private void Ice()
    {
        int row = random.Between(1, sketch.Rows - 1);
        IEnumerable<Spot> crust = Free.Where(IsOnUnderside).OrderBy(spot => spot.Side).Take(5);
        Mark(BubbleKind.Ice, random.Odds(0.5) ? Free.Where(spot => spot.Row == row) : crust);
    }

    /// <summary>On an open edge, to be shot around and cut off. Near the ceiling one would guard its own hold.</summary>
    private void BlackHoles()
    {
        foreach (Spot spot in Free.Where(spot => spot.Row >= 4 && spot.Side is 0 or >= 5 && IsOnUnderside(spot)).Take(1))
            Put(spot, BubbleType.Blackhole);
    }

    private static List<Spot> Apart(IEnumerable<Spot> spots, int count, int steps)
    {
        List<Spot> chosen = [];
        foreach (Spot spot in spots)
        {
            if (chosen.Count < count && chosen.TrueForAll(other => other.StepsTo(spot) >= steps)) chosen.Add(spot);
        }

        return chosen;
    }

    private void Bury(BubbleType code, Func<Spot, int> rank)
    {
        int lowest = sketch.Rows - 3;
        IEnumerable<Spot> inner = Free.Where(spot => spot.Row >= 2 && spot.Row <= lowest && spot.Side != 1);
        foreach (Spot spot in inner.Take(8).OrderBy(rank).Take(1)) Put(spot, code);
    }

    private bool IsPlain(Spot spot) =>
        _bubbles.TryGetValue(spot, out var bubble) && bubble.Kind == BubbleKind.Plain && BubbleCodes.IsColor(bubble.Color1);

    private bool IsFree(Spot spot) => IsPlain(spot) && !sketch.Details.Contains(spot) && !sketch.Cords.Contains(spot);

    private bool IsOnUnderside(Spot spot) => !spot.Around.Any(next => next.Row > spot.Row && _bubbles.ContainsKey(next));

    private int ClusterSize(Spot spot) => _clusters.Find(cluster => cluster.Contains(spot))!.Count;

    private IEnumerable<int> ColorsAround(Spot spot) => spot.Around.Where(IsPlain).Select(next => _bubbles[next].Color1);

    /// <summary>The other colour that touches a bubble most; 0 when none does.</summary>
    private int OtherColor(Spot spot) => ColorsAround(spot)
        .Where(color => color != _bubbles[spot].Color1)
        .CountBy(color => color)
        .OrderByDescending(color => (color.Value, color.Key))
        .FirstOrDefault().Key;

    private void Mark(BubbleKind kind, IEnumerable<Spot> spots)
    {
        foreach (Spot spot in spots.ToArray()) Put(spot, at => _bubbles[at] with { Kind = kind });
    }

    private void Put(Spot spot, BubbleType code) => Put(spot, _ => BubbleCodes.Decode(code));

    private void Put(Spot spot, Func<Spot, BubbleCode> bubble)
    {
        foreach (Spot at in new[] { spot, spot.Mirror }.Where(at => IsPlain(at) && !sketch.Details.Contains(at)))
            _bubbles[at] = bubble(at);
    }
}
