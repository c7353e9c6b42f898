/*
 * Turns input on the slot into changes of the current piece, which FactoryMgr owns and DiceCur
 * draws. A tap turns the piece in place; a drag empties the slot and hands the piece to
 * DiceDragMgr, until SetCurrent shows a piece here again. Shuffles and tools both go through
 * Replace, which empties the slot at once and swaps the piece half a second later.
 */
namespace Dice;

/// <summary>The piece slot: a tap turns the piece, a drag takes it out, and a shuffle or a tool replaces it.</summary>
internal sealed class DiceFactory
{
    private const float DragThresholdUnits = 8;
    private const float TurnLockSeconds = 0.2f;
    private const float ReplaceSeconds = 0.5f;

    private readonly DiceMain _Mgr;
    private readonly DiceCur _CurMgr;
    private Tween? _replacing;

    /// <summary>False while the piece is in the hand or in the air.</summary>
    private bool _holdsPiece;

    public DiceFactory(DiceMain main)
    {
        _Mgr = main;
        Component slot = main._Wnd.Child<Component>("_Rotate");
        _CurMgr = new DiceCur(slot);
        Center = slot.Child("_Zero").GlobalCenter;

        // Movement below this distance counts as a tap, which turns the piece.
        Input.DragThreshold = DragThresholdUnits;
        Node grip = slot.Child("_Blank");
        grip.Draggable = true;
        grip.DragStarted += _OnDragStart;
        grip.Clicked += _OnClickRotate;
    }

    /// <summary>Where the piece rests, on the stage.</summary>
    public Vector2 Center { get; }

    private bool CanTouch => _holdsPiece && GlobalData._CanTouch;

    /// <summary>Shows the current piece, unless it is being replaced.</summary>
    public void SetCurrent(bool animate)
    {
        // Until the swap, FactoryMgr still has the old piece, and one flying back to the slot
        // would show it again.
        if (_replacing is { IsActive: true }) return;
        _holdsPiece = true;
        if (animate) _CurMgr.FlyIn(FactoryMgr._Current);
        else _CurMgr.SetData(FactoryMgr._Current);
    }

    /// <summary>
    /// Only discards the piece; the next read of _Current draws a new one.
    /// </summary>
    public void _FreeShuffle() => Replace("刷新", FactoryMgr.SetNull);

    public void SetTool(DiceTool tool) => Replace("骰子-刷新", () => FactoryMgr.SetTool(tool));

    private void Replace(string sound, Action swap)
    {
        // Must come before Cancel, which ends the drag that tells where the piece is. A piece in
        // the air gets no shuffle effect.
        if (_holdsPiece) UIShuffle.Get(FactoryMgr._Current, Center);
        else if (DiceDragMgr._Inst.dragging) UIShuffle.Get(FactoryMgr._Current, DiceDragMgr._Inst._Pos);

        DiceDragMgr._Inst.Cancel();
        _HideAll();
        Msg.PlaySound(sound);
        // A second replacement drops the first one's swap and starts the wait again.
        _replacing?.Kill();
        _replacing = Tween.After(ReplaceSeconds, () =>
        {
            swap();
            _Mgr.Reftesh();
        });
    }

    private void _HideAll()
    {
        _holdsPiece = false;
        _CurMgr.HideAll();
    }

    private void _OnClickRotate(TouchEvent touch)
    {
        touch.StopPropagation();
        // In lesson A only the turn that the guide waits for is let through.
        if (!CanTouch || FactoryMgr._Current._Single || (StaticTool._IsGuideA && !DiceGuide.AwaitsTurn)) return;

        GlobalData.HoldOn(TurnLockSeconds);
        Msg.PlaySound("骰子-旋转");
        // The animation reads the old turn count, so SetStatus follows it.
        _CurMgr.Turn(FactoryMgr._Current);
        FactoryMgr._Current.SetStatus();
        // In the tutorial this moves the lesson on from the turn to the drop.
        _Mgr._Guide.Refresh();
    }

    private void _OnDragStart(TouchEvent touch)
    {
        // The grip itself must stay put; DiceDragMgr's copy follows the finger instead.
        touch.PreventDefault();
        if (!CanTouch || DiceGuide.AwaitsTurn) return;

        if (StaticTool._IsGuideA) GuideManager.HideHand();
        _HideAll();
        DiceDragMgr._Inst.StartDrag(FactoryMgr._Current);
    }
}
