using ELS;

namespace Pomelu.Tools;

/// <summary>Plays the block puzzle by drags, from what the screen shows.</summary>
internal sealed class BlocksPlayer(HeadlessHost game)
{
    public const int LobbyEntry = 2;
    public const string Window = "VexaAddOneWnd";

    /// <summary>A dropped piece has landed, and the tray's next pieces have slid in.</summary>
    private const double MoveSeconds = 0.7;

    private const double DragSeconds = 0.1;

    public static int Score => Msg.Send(MsgID.ElsScore)!._I;

    public static ElsPanelUI Board => ElsPanelUI._UI;

    /// <summary>Whether a touch reaches the tray.</summary>
    public bool CanPlay => game.CanTap($"{Window}/_TouchPanel");

    /// <summary>Goes from the lobby into the game, and waits for the tray.</summary>
    public void Enter()
    {
        game.EnterGame(LobbyEntry);
        game.RunUntil(() => CanPlay);
        game.Run(MoveSeconds);
    }

    /// <summary>Goes back to the lobby through the pause window.</summary>
    public void Leave()
    {
        game.Tap($"{Window}/_PauseBtn");
        game.Tap("VexaPauseWnd/_HomeBtn");
        PassAd(() => !game.IsShown(Window));
    }

    /// <summary>Waits for something that an interstitial may hold up, and closes that.</summary>
    public void PassAd(Func<bool> arrived)
    {
        game.RunUntil(() => game.IsAdShowing || arrived());
        if (game.IsAdShowing) game.CloseAd();
        game.RunUntil(arrived);
    }

    /// <summary>The piece that rests in a slot, as a walk from the first block of its top row; null for none.</summary>
    public StepChain? PieceIn(int slot)
    {
        Vector2 home = Slot(slot);
        if (game.Get<Component>($"{Window}/_GamePanel").Children.FirstOrDefault(
            node => node.Name == "piece" && Vector2.Distance(node.GlobalCenter, home) < 1) is not Component piece) return null;

        Vector2[] cells = [.. piece.Children.Select(cell => cell.Position / ElsParams._Dis)];
        return new StepChain([.. cells.Skip(1).Zip(cells, (to, from) => ((int)(to.X - from.X), (int)(to.Y - from.Y)))]);
    }

    /// <summary>Picks a piece up and holds it with the first block of its top row over a cell.</summary>
    public void Hold(int slot, int x, int y) =>
        Carry(slot, Board[x, y].box.LocalToGlobal(PieceIn(slot)!.Center * ElsParams._Dis));

    /// <summary>Picks a piece up and holds it with its middle over a point.</summary>
    public void Carry(int slot, Vector2 point)
    {
        game.Press(Slot(slot));
        game.MoveTo(point - ElsGroupUI._TouchOffSetY, DragSeconds);
    }

    /// <summary>Lets go, and waits until the move is over.</summary>
    public void Drop()
    {
        game.Lift();
        game.Run(MoveSeconds);
    }

    public void Place(int slot, int x, int y)
    {
        Hold(slot, x, y);
        Drop();
    }

    /// <summary>Drags a piece to where the hand points at the storage slot.</summary>
    public void Park(int slot)
    {
        game.Press(Slot(slot));
        game.MoveTo(Anchor(ElsAddOneCtrl.StorageSlot).GlobalCenter, DragSeconds);
        Drop();
    }

    /// <summary>
    /// Makes the move that packs the board most tightly, or parks a piece when none fits. False if neither can be done now.
    /// </summary>
    public bool TryMove()
    {
        if (!TryHold()) return false;
        Drop();
        return true;
    }

    /// <summary>Begins the move of <see cref="TryMove"/>, and leaves the letting go to the caller.</summary>
    public bool TryHold()
    {
        if (!CanPlay) return false;

        StepChain?[] pieces = [.. Enumerable.Range(0, ElsAddOneCtrl.SlotCount).Select(PieceIn)];
        var moves =
            from slot in Enumerable.Range(0, pieces.Length)
            from cell in Board.Cells
            where pieces[slot] is { } piece && Board.Fits(piece, cell)
            orderby Snugness(pieces[slot]!, cell) descending
            select (Slot: slot, Cell: cell);
        if (moves.FirstOrDefault() is (var best, { } anchor))
        {
            Hold(best, anchor._X, anchor._Y);
            return true;
        }

        int blocked = Array.FindIndex(pieces, piece => piece is not null);
        if (blocked < 0 || pieces[^1] is not null || Msg.GetCoins() < ElsParams._PushDCoin) return false;
        Carry(blocked, Slot(ElsAddOneCtrl.StorageSlot));
        return true;
    }

    /// <summary>How full the rows and columns of a place already are.</summary>
    private static int Snugness(StepChain piece, ElsUnitUI anchor) => piece.Cells.Sum(
        own => Board.Cells.Count(cell => !cell._CanPush && (cell._X == anchor._X + own.X || cell._Y == anchor._Y + own.Y)));

    private Node Anchor(int slot) => game.Get<Node>($"{Window}/r{slot}");

    private Vector2 Slot(int slot) => game.Get<Node>(Window).LocalToGlobal(Anchor(slot).Position);
}
