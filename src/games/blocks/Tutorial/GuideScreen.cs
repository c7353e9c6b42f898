/*
 * Keeps the tutorial's three boards as text, and LayOut copies one of them onto the real board. In
 * each, the middle piece fills the hole exactly in its first rotation, which completes whole rows
 * or columns. The caller deals the pieces of Tray itself.
 */
namespace ELS;

/// <summary>A prepared board with one hole, and a tray of which only the middle piece fits into it.</summary>
/// <param name="Rows">"#" is a block, "o" the hole, and "." a blocked cell.</param>
internal sealed record GuideScreen(PoolType[] Tray, int Color, string[] Rows)
{
    public const int PieceSlot = 1;

    public static readonly GuideScreen TwoRows = new([PoolType.Zfx011x110, PoolType.Zfx2x2, PoolType.Zfx011x110s], Color: 0,
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "####oo####",
        "####oo####",
        "..........",
        "..........",
        "..........",
        "..........",
    ]);

    public static readonly GuideScreen ThreeColumns = new([PoolType.Zfx2x2, PoolType.Zfx1x3_1_1, PoolType.Zfx011x110s], Color: 1,
    [
        "....###...",
        "....###...",
        "....###...",
        "....###...",
        "....ooo...",
        "....o##...",
        "....o##...",
        "....###...",
        "....###...",
        "....###...",
    ]);

    /// <summary>
    /// The 3x3 piece completes rows 4 to 6 and columns 4 to 6 at once; the other two pieces are too
    /// long for the hole in either rotation.
    /// </summary>
    public static readonly GuideScreen Cross = new([PoolType.Zfx1x4, PoolType.Zfx3x3, PoolType.Zfx1x5], Color: 3,
    [
        "....###...",
        "....###...",
        "....###...",
        "....###...",
        "####ooo###",
        "####ooo###",
        "####ooo###",
        "....###...",
        "....###...",
        "....###...",
    ]);

    public void LayOut(ElsPanelUI board)
    {
        foreach (ElsUnitUI cell in board.Cells)
        {
            // The row comes first, so a screen needs ten strings of ten marks to cover the board.
            char mark = Rows[cell._Y][cell._X];
            cell.SetStatus(mark switch { '#' => ElsStatus.FILL, 'o' => ElsStatus.NONE, _ => ElsStatus.NOUSE }, Color);
        }
    }
}
