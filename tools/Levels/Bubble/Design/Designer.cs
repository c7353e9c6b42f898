using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>Draws the boards of the levels, never the same one twice.</summary>
internal sealed class Designer
{
    /// <summary>Of so many sketches, the one nearest to the level's difficulty is kept.</summary>
    private const int SketchesPerBoard = 5;

    /// <summary>After so many boards that wouldn't do, a level tries another family.</summary>
    private const int TriesPerFamily = 4;

    private const int PicturesPerDeck = 6;

    /// <summary>With fewer, the game would call the level nearly finished before the first shot.</summary>
    private const int MinRows = 6;

    private readonly HashSet<string> _drawn = [];
    private readonly Dictionary<int, int> _tries = [];

    /// <summary>The level file of a hand-drawn board; null for a level without one.</summary>
    public static string? HandDrawn(int index) => Array.Find(Drawing.Boards, board => board.Name == $"{index + 1}") is { } drawing
        ? new Sketch(drawing.Letters.ToDictionary(pair => pair.Key, pair => BubbleOf(pair.Value))).ToFile(flipped: false)
        : null;

    /// <summary>A level file for a level, counted from 0. Asked again, it draws another.</summary>
    public string Next(int index)
    {
        if (HandDrawn(index) is { } file) return file;

        var difficulty = new Difficulty(index);
        while (true)
        {
            int attempt = _tries[index] = _tries.GetValueOrDefault(index, -1) + 1;
            var random = new Random(Draws.Seed(index, attempt));
            Family family = FamilyOf(difficulty, attempt / TriesPerFamily);
            Sketch? sketch = Enumerable.Range(0, SketchesPerBoard)
                .Select(_ => Composition.Draw(random, family, difficulty.Rows, difficulty.Colors))
                .Where(sketch => sketch.Colors == difficulty.Colors && sketch.Rows <= difficulty.MaxRows)
                .MinBy(sketch => Math.Abs(sketch.Clusters().Count - difficulty.Clusters));
            if (sketch is null || !_drawn.Add(sketch.Likeness()) || !new KindPlacer(sketch, random).Add(difficulty)) continue;
            if (sketch.Bubbles.Any(pair => pair.Key.Row >= MinRows - 1 && BubbleCodes.IsColor(pair.Value.Color1)))
                return sketch.ToFile(flipped: random.Odds(0.5));
        }
    }

    /// <summary>
    /// Shapes and pictures are dealt like cards, so that a level seldom looks like one of those just before it.
    /// </summary>
    private static Family FamilyOf(Difficulty difficulty, int deal)
    {
        int cards = Families.Shapes.Length + PicturesPerDeck;
        (int deck, int place) = Math.DivRem(difficulty.Index, cards);
        int card = new Random(Draws.Seed(deck, deal, 0)).Shuffled(Enumerable.Range(0, cards))[place];
        if (card >= PicturesPerDeck) return Families.Shapes[card - PicturesPerDeck];

        Drawing[] pictures = new Random(Draws.Seed(deal)).Shuffled(Drawing.Pictures);
        Drawing picture = pictures[(deck * PicturesPerDeck + card) % pictures.Length];
        return picture.Colors <= difficulty.Colors ? Families.Of(picture) : FamilyOf(difficulty, deal + 1);
    }

    private static BubbleCode BubbleOf(char letter) => letter switch
    {
        's' => BubbleCodes.Decode(BubbleType.Stone),
        'L' => BubbleCodes.Decode(BubbleType.Light),
        '*' => BubbleCodes.Decode(BubbleType.BomNormal),
        _ => Sketch.Plain(Drawing.ColorOf(letter)),
    };
}
