using Falling;

namespace Pomelu.Tools;

/// <summary>Plays falling blocks by dragging them.</summary>
internal sealed class FallingPlayer(HeadlessHost game)
{
    public const int LobbyEntry = 4;

    /// <summary>Long enough that the game takes the next touch for a new one.</summary>
    private const double DragSeconds = 0.2;

    /// <summary>A stack at the warning line, in which no slide fills a row: any move loses.</summary>
    public static string[] DoomedBoard => [.. Enumerable.Range(0, 10).Select(row => row % 2 == 0 ? "aaabbbb." : ".ccccddd")];

    /// <summary>Whether a touch on a block would be taken now.</summary>
    public bool CanMove => ZiravodParam._CAN_MOVE && game.IsShown("ZiravodMain") && game.CanTap("ZiravodMain/_Score");

    /// <summary>
    /// Reads rows of eight cells, the top one first. A run of one letter is a block: "a" to "e" are the colours, "z" is
    /// lightning, and a capital tells a block from a neighbour of its colour.
    /// </summary>
    public static Block[] Parse(params string[] rows) =>
    [
        .. from y in Enumerable.Range(0, rows.Length)
           from x in Enumerable.Range(0, BoardRules.Columns)
           let letter = rows[y][x]
           where letter != '.' && (x == 0 || rows[y][x - 1] != letter)
           let width = rows[y].Skip(x).TakeWhile(cell => cell == letter).Count()
           select new Block(x, y, width, "zabcde".IndexOf(char.ToLowerInvariant(letter))),
    ];

    /// <summary>Fills the store as for a player past the lesson, with a saved board whose last row is the preview row.</summary>
    public static void Save(int score, int best, params string[] rows)
    {
        Store.SetInt("FallingGuide", 1);
        Store.SetInt("_ZiravodScore", score);
        Store.SetInt("_ZiravodMaxScore", best);
        Store.SetString("Falling_Data", JsonUtil.toJson(new Serialization<int>([.. Parse(rows).Select(block => block.Packed)])));
        Store.SetInt("FallingLink", rows.Length);
    }

    /// <summary>The middle of a cell on the stage.</summary>
    public static Vector2 PointOf(int column, int row) =>
        UIGrid._Root.LocalToGlobal(ZiravodParam.CellAt(column, row) + new Vector2(ZiravodParam._Width / 2f));

    /// <summary>Goes in from the splash or the lobby, and waits for the first move.</summary>
    public static FallingPlayer Enter(HeadlessHost game)
    {
        var player = new FallingPlayer(game);
        game.EnterGame(LobbyEntry);
        player.WaitForTurn();
        return player;
    }

    public void WaitForTurn() => game.RunUntil(() => CanMove, timeoutSeconds: 60);

    /// <summary>Drags from one cell of a row to another.</summary>
    public void Drag(int row, int from, int to) => game.Drag(PointOf(from, row), PointOf(to, row), DragSeconds);

    public void Make(Slide slide) => Drag(slide.Block.Y, slide.Block.X, slide.Column);

    /// <summary>Makes a move if one can be made now: the lesson's, one that fills a row, or any.</summary>
    public bool Move() => Move(seeksRows: true);

    /// <summary>Slides the highest block that can move, until the game is lost.</summary>
    public void Lose()
    {
        while (!game.IsShown("FallingNoMoveWnd"))
        {
            game.RunUntil(() => Move(seeksRows: false) || game.IsShown("FallingNoMoveWnd"), timeoutSeconds: 60);
        }
    }

    /// <summary>Without <paramref name="seeksRows"/>, the move does nothing to put off losing.</summary>
    public bool Move(bool seeksRows)
    {
        if (!CanMove) return false;

        (Block[] blocks, (int top, int previewRow)) = (ZiraVodMgr.Blocks(), ZiraVodMgr.Range());
        Lesson.Step? step = ZiravodParam._IsGuide ? Lesson.Steps.First(step => step.TopRow == top) : null;
        if (step is not null) Drag(step.Row, step.From, step.To);
        else Make((seeksRows ? HintStep.Find(blocks, previewRow) : null) ?? HintStep.Slides(blocks, previewRow).Last());
        return true;
    }
}
