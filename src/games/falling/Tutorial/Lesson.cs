namespace Falling;

/// <summary>The script of the first game: a fixed board, of which more comes into view after each of three slides.</summary>
internal static class Lesson
{
    /// <summary>The row counter at the start: two rows in the playfield and the preview row.</summary>
    public const int FirstLink = 3;

    /// <summary>The packed blocks.</summary>
    public static IReadOnlyList<int> Board { get; } =
    [
        21, 513, 10042, 10534, 20035, 20532, 30214, 30433, 40223, 40424, 50032, 50325, 50512,
        60021, 60442, 70012, 70111, 70323, 70531, 80043, 80712, 90035, 90623,
    ];

    /// <summary>A step's index is also that of its text; the text after the last one closes the lesson.</summary>
    public static IReadOnlyList<Step> Steps { get; } =
    [
        new(Row: 0, From: 5, To: 4, TopRow: 0, MaskRows: 2, LinkAfter: 4),
        new(Row: 1, From: 0, To: 3, TopRow: 1, MaskRows: 2, LinkAfter: 10),
        new(Row: 4, From: 4, To: 6, TopRow: 3, MaskRows: 6, LinkAfter: 10),
    ];

    /// <summary>The preview row of the step whose stack begins at a row; null if no step's does.</summary>
    public static int? PreviewRow(int topRow) =>
        Steps.FirstOrDefault(step => step.TopRow == topRow) is { } step ? step.TopRow + step.MaskRows : null;

    /// <summary>
    /// A slide within a row, the playfield's rows at that time, which the mask leaves lit, and the row counter after it.
    /// </summary>
    public sealed record Step(int Row, int From, int To, int TopRow, int MaskRows, int LinkAfter);
}
