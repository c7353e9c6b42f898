namespace Dice;

/// <summary>Finds the cells under a dragged piece, previews the drop, and lands the piece or sends it back.</summary>
internal sealed class DiceDragDrop
{
    /// <summary>A die snaps to a cell whose centre is nearer than this along both axes.</summary>
    private const float SnapUnits = 60;

    private static readonly (int A, int B) Nowhere = (Cells.None, Cells.None);

    private readonly DiceMain _Mgr;
    private (int A, int B) _hovered = Nowhere;

    public DiceDragDrop(DiceMain main)
    {
        _Mgr = main;
        main._Wnd.Dropped += _OnDrop;
        DiceDataMgr.SetBackgrous(main._Wnd.Child<Component>("_Desk"));
    }

    public void OnUpdate() => _DragMove(DiceDragMgr._Inst.dragging ? CheckPosition() : Nowhere);

    /// <summary>The piece flies back to the slot, and a lesson's hand shows the way again.</summary>
    public void DropError()
    {
        LetGo().TweenBack(_Mgr._Factory.Center, () => _Mgr._Factory.SetCurrent(animate: false));
        if (StaticTool.IsInLesson) GuideManager.Show();
    }

    private static UIDiceInfo LetGo() => UIDiceInfo.Get(FactoryMgr._Current, DiceDragMgr._Inst._Pos);

    /// <summary>The cells that the piece would land on; B is no cell for a single.</summary>
    private static (int A, int B) CheckPosition()
    {
        int a = CellAt(DiceDragMgr._Inst._PosA);
        if (!DiceDataMgr.InDeskA(a)) return Nowhere;
        if (FactoryMgr._Current._Single) return (a, Cells.None);

        int b = CellAt(DiceDragMgr._Inst._PosB);
        return DiceDataMgr.InDeskA(b) ? (a, b) : Nowhere;
    }

    private static int CellAt(Vector2 point)
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            Vector2 distance = Vector2.Abs(DiceDataMgr.GetPos(Cells.All[i]) - point);
            if (distance.X < SnapUnits && distance.Y < SnapUnits) return Cells.All[i];
        }

        return Cells.None;
    }

    private static void Land(int a, int b)
    {
        DiceInfo piece = FactoryMgr._Current;
        // A seven is on the board, and saved, at once; a rocket stays the slot's until it has gone off.
        if (piece._IsSuper && DieValue.IsFace(piece.Leading.Value)) GlobalData.SlotTool = null;
        Msg.PlaySound("骰子-骰子放下");
        DiceDataMgr.Insert(a, piece.Leading.Value, piece.Leading.Tag, loop: piece._Single);
        if (!piece._Single) DiceDataMgr.Insert(b, piece.Trailing.Value, piece.Trailing.Tag, loop: true);
        FactoryMgr.SetNull();
        Msg.Send(MsgID.DiceRefresh);
    }

    private void _DragMove((int A, int B) cells)
    {
        if (cells == _hovered) return;
        _hovered = cells;
        DiceDataMgr.SetSelect(cells.A, cells.B);
        DiceCheck.Reset();
        if (cells.A != Cells.None) DiceCheck.Preview(cells.A, FactoryMgr._Current.Leading.Value);
        if (cells.B != Cells.None) DiceCheck.Preview(cells.B, FactoryMgr._Current.Trailing.Value);
    }

    private void _OnDrop(TouchEvent touch)
    {
        (int a, int b) = CheckPosition();
        if (!DiceDataMgr.CanDrop(a, b))
        {
            DropError();
        }
        else if (a == Cells.None)
        {
            Msg.PlaySound("骰子-骰子放回原点");
            DropError();
        }
        else
        {
            _Mgr._Guide.GuideMaskCheck();
            LetGo().TweenDesk(DiceDataMgr.GetPos(a, b), () => Land(a, b));
        }
    }
}
