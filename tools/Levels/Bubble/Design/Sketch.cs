using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>A coloured board that can still be changed.</summary>
internal sealed class Sketch(Dictionary<Spot, BubbleCode> bubbles)
{
    private static readonly Dictionary<BubbleCode, BubbleType> Codes = Enum.GetValues<BubbleType>()
        .DistinctBy(BubbleCodes.Decode)
        .ToDictionary(BubbleCodes.Decode);

    public Dictionary<Spot, BubbleCode> Bubbles => bubbles;

    /// <summary>The weak points that a whole part hangs from.</summary>
    public HashSet<Spot> Cords { get; init; } = [];

    /// <summary>Pictures and the hearts of flowers, which special bubbles would spoil.</summary>
    public HashSet<Spot> Details { get; init; } = [];

    public int Rows => bubbles.Keys.Max(spot => spot.Row) + 1;

    public int Colors => bubbles.Values.Select(bubble => bubble.Color1).Distinct().Count(BubbleCodes.IsColor);

    public static BubbleCode Plain(int color) => new(BubbleKind.Plain, color, color);

    /// <summary>The groups of touching bubbles that are alike.</summary>
    public List<List<Spot>> Clusters() => Spot.Groups(bubbles.Keys, (one, other) => bubbles[one] == bubbles[other]);

    /// <summary>The same for two boards that differ only by mirroring or by an exchange of colours.</summary>
    public string Likeness() => new[] { 1, -1 }.Select(direction =>
    {
        Dictionary<BubbleCode, int> seen = [];
        return string.Concat(
            from spot in bubbles.Keys.OrderBy(spot => (spot.Row, spot.X * direction))
            let number = seen.TryAdd(bubbles[spot], seen.Count) ? seen.Count - 1 : seen[bubbles[spot]]
            select $"{(char)('m' + spot.X * direction)}{number}");
    }).Min(StringComparer.Ordinal)!;

    /// <summary>The level file. A mirrored shape is half a bubble narrower than the board, and lies against one wall.</summary>
    public string ToFile(bool flipped)
    {
        int rows = Rows;
        int[][] lines = [.. Enumerable.Range(0, rows).Select(_ => new int[HexGrid._MaxX])];
        int offsetX = 0;
        foreach ((Spot spot, BubbleCode bubble) in bubbles)
        {
            (int halves, int y) = (flipped ? Spot.MaxSide + 1 - spot.X : Spot.MaxSide + spot.X, rows - 1 - spot.Row);
            lines[y][HexGrid._MaxX - 1 - halves / 2] = (int)Encode(bubble);
            offsetX = (halves + y + 1) % 2;
        }

        return string.Concat(lines.Select((codes, y) => string.Join('\t', codes) + (y == 0 && offsetX == 0 ? "\t\t\n" : "\n")));
    }

    // Some pairs of colours have a code in one order only.
    private static BubbleType Encode(BubbleCode bubble) =>
        Codes.TryGetValue(bubble, out BubbleType code)
            ? code
            : Codes[bubble with { Color1 = bubble.Color2, Color2 = bubble.Color1 }];
}
