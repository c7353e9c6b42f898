using Dice;

namespace Pomelu.Tools;

/// <summary>Plays dice merge by taps and drags.</summary>
internal sealed class DicePlayer(HeadlessHost game)
{
    public const string Slot = "DiceMain/_Rotate/_Blank";

    private const int LobbyEntry = 1;

    /// <summary>Whether the slot holds a piece that a finger can take.</summary>
    public bool CanMove => GlobalData._CanTouch && game.CanTap(Slot)
        && (game.IsShown("DiceMain/_Rotate/_SingleA") || game.IsShown("DiceMain/_Rotate/_UIDouble"));

    /// <summary>Goes from the lobby into the game, and waits for its start banner to pass.</summary>
    public static DicePlayer Enter(HeadlessHost game)
    {
        game.EnterGame(LobbyEntry);
        var player = new DicePlayer(game);
        game.RunUntil(() => player.CanMove && !game.IsShown("GameStart"));
        return player;
    }

    /// <summary>Drops the piece where it touches the most dice of its own values. False when no move can be made now.</summary>
    public bool TryMove()
    {
        if (!CanMove) return false;
        if (DiceGuide.AwaitsTurn) Turn();

        DiceInfo piece = FactoryMgr._Current;
        int[] places = [.. Cells.All.Where(key => Fits(piece, key))];
        if (places.Length > 0) Drop(places.MaxBy(key => Partners(piece, key)));
        else if (!piece._Single) Turn();
        else return false;
        return true;
    }

    public void Turn()
    {
        game.Tap(Slot);
        game.Run(0.25);
    }

    /// <summary>Drags the piece so that its left or upper die is over a cell, and keeps hold of it.</summary>
    public void Hold(int key)
    {
        game.RunUntil(() => CanMove);
        int second = SecondCell(FactoryMgr._Current, key);
        game.Press(game.Get<Node>(Slot).GlobalCenter);
        game.MoveTo((DiceDataMgr.GetPos(key) + DiceDataMgr.GetPos(second)) / 2, 0.15);
    }

    /// <summary>Drags the piece onto a cell, and waits until it has landed or flown back.</summary>
    public void Drop(int key)
    {
        Hold(key);
        game.Lift();
        game.Run(0.1);
    }

    /// <summary>Skips to the last empty cell of a game, and fills it.</summary>
    public void FillBoard()
    {
        DiceBoards.Arrange(DiceBoards.NearlyFull, single: 1);
        Drop(0);
    }

    /// <summary>Waits until every merge and tool has played out.</summary>
    public void Settle() => game.RunUntil(() => GameCenter.IsSettled);

    /// <summary>Opens the tool window, takes a tool, and waits until it is in the slot.</summary>
    public void PickTool(DiceTool tool)
    {
        game.Tap("DiceMain/_Super");
        game.Tap($"DiceGameTools/_Item{(int)tool}");
        game.RunUntil(() => CanMove && FactoryMgr._Current._IsSuper);
    }

    private static int SecondCell(DiceInfo piece, int key) =>
        piece._Single ? key : key + (piece.IsUpright ? Cells.Down : Cells.Right);

    private static bool Fits(DiceInfo piece, int key)
    {
        int second = SecondCell(piece, key);
        return DiceDataMgr.InDeskA(key) && DiceDataMgr.InDeskA(second) && DiceDataMgr.CanDrop(key, second);
    }

    private static int Partners(DiceInfo piece, int key) =>
        MergeRules.Connected(DiceDataMgr.ValueAt, key, piece.Leading.Value).Count
        + (piece._Single ? 0 : MergeRules.Connected(DiceDataMgr.ValueAt, SecondCell(piece, key), piece.Trailing.Value).Count);
}
