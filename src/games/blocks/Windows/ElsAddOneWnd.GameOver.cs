using static ELS.ElsAddOneCtrl;

namespace ELS;

// What the window does when pieces fit nowhere: it greys them, points at the storage slot, or greys the board.
internal sealed partial class ElsAddOneWnd
{
    private const float GrayOutDelaySeconds = 1;
    private const float StorageHintSeconds = 1;
    private const int HandPasses = 999;
    private const int HandStyle = 2;

    /// <summary>True on the tutorial's prepared boards, where no game ends.</summary>
    private bool isGuide;

    private bool _IsGameOver;

    /// <summary>The slot from which the hand is to point at the storage slot in the next update.</summary>
    private int _NeedYindaoBox = NoSlot;

    /// <summary>Has the hand slide from a slot to a point of the stage, again and again.</summary>
    public void SlideHand(int slot, Vector2 to, float seconds) =>
        Finger.OnTouchMove(SlotCenter(slot), to, seconds, HandPasses, isStart: true, HandStyle);

    /// <summary>Tests every piece against the board.</summary>
    public void GameOver()
    {
        SlotState[] slots = Array.ConvertAll(_Groups, TestPiece);
        if (isGuide) return;

        Finger.Stop();
        _ToolsPanel.PushBlock = StorageMode.Open;
        Outlook outlook = TrayRules.Judge(slots, Msg.Send(MsgID.PushD)?._B ?? false);
        _NeedYindaoBox = outlook == Outlook.MustPark ? Array.LastIndexOf(slots, SlotState.Blocked) : NoSlot;
        if (outlook != Outlook.Lost || _IsGameOver) return;

        _IsGameOver = true;
        DisTouch();
        Tween.After(GrayOutDelaySeconds, GrayOut).For(_Wnd);
    }

    /// <summary>Brings a lost game back to life, with the three single cells that are in the tray now.</summary>
    public void Update3One(IReadOnlyList<ElsGroupBase?> pieces)
    {
        _IsGameOver = false;
        _PanelUI.SetGray(false);
        _One3Box.Update3One(pieces, _Groups, r);
        GameOver();
    }

    private SlotState TestPiece(ElsGroupUI view)
    {
        if (view._Release) return SlotState.Empty;

        bool fits = _PanelUI.AllConfirm(view._Offset).Count > 0;
        view.SetGray(!fits);
        return fits ? SlotState.Fits : SlotState.Blocked;
    }

    private void PointAtStorage()
    {
        SlideHand(_NeedYindaoBox, SlotCenter(StorageSlot), StorageHintSeconds);
        _ToolsPanel.PushBlock = StorageMode.PointedOut;
        _NeedYindaoBox = NoSlot;
    }

    private void GrayOut()
    {
        Msg.PlaySound("Vexa-方块变灰");
        Tween.After(_PanelUI.SetGray(true), ReportNoMove).For(_Wnd);
    }

    private void ReportNoMove()
    {
        CanTouch();
        Msg.Send(MsgID.OpenNoMoveWnd);
    }
}
