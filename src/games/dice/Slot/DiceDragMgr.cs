namespace Dice;

/// <summary>The piece that follows the finger.</summary>
internal sealed class DiceDragMgr
{
    private readonly PieceView _agent = new();

    private DiceDragMgr()
    {
        _agent._UI.Name = "DragDropAgent";
        _agent._UI.Layer = AppParam._CoinTopLayer;
        _agent._UI.DragEnded += OnDragEnded;
    }

    public static DiceDragMgr _Inst => field ??= new DiceDragMgr();

    public bool dragging => _agent._UI.Parent is not null;

    /// <summary>The middle of the piece; after a drag, where it was let go.</summary>
    public Vector2 _Pos => _agent._UI.Child("_Blank").GlobalCenter;

    public Vector2 _PosA => _agent._DiceA.GlobalCenter;

    public Vector2 _PosB => _agent._DiceB.GlobalCenter;

    public void StartDrag(DiceInfo piece)
    {
        _agent.Show(piece, Input.Position);
        _agent._UI.StartDrag();
    }

    /// <summary>Takes the piece out of the hand without dropping it.</summary>
    public void Cancel()
    {
        if (!dragging) return;
        Input.CancelDrag();
        _agent.Hide();
    }

    private void OnDragEnded(TouchEvent touch)
    {
        if (!dragging) return;
        _agent.Hide();
        if (touch.IsCancelled || !Input.Drop(null)) Msg.Send(MsgID.DiceDropError);
    }
}
