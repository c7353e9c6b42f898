/*
 * Binds the HUD's controls to the window and turns taps into game actions. A tap counts only while
 * the board may move. Hint and undo then pass the same checks in order: a locked button says what
 * unlocks it, one out of uses offers a video, and otherwise the action runs. A use is spent only
 * when the action succeeds.
 */
namespace Falling;

/// <summary>The HUD: the score, the best, and the pause, hint and undo buttons.</summary>
internal sealed class ZiravodUI
{
    private const int HintUnlockBest = 800;
    private const int UndoUnlockBest = 2000;

    private readonly ZiravodMainWnd _Mgr;
    private readonly Node _Pause;
    private readonly ToolButton _Hint;
    private readonly ToolButton _Back;
    private readonly ScoreBar _Best;
    private readonly ScoreBar _Score;

    public ZiravodUI(ZiravodMainWnd main)
    {
        Component window = main._Wnd;
        (Button hint, Button back) = (window.Child<Button>("_Hnit"), window.Child<Button>("_Back"));
        _Mgr = main;
        _Pause = window.Child("_Pause");
        _Hint = new ToolButton(hint, "_HnitCount", "_UISHOW_HINT", HintUnlockBest);
        _Back = new ToolButton(back, "_BackCount", "_UISHOW_BACK", UndoUnlockBest);
        _Best = new ScoreBar(window.Child<ProgressBar>("_Best"));
        _Score = new ScoreBar(window.Child<ProgressBar>("_Score"));
        hint.Clicked += _OnClickHnit;
        back.OnClick(_OnClickBack);
        _Pause.OnClick(_OnClickPause);
        Refresh();
    }

    /// <summary>Shows the scores as they stand. The best changes only here, so that a game has a mark to pass.</summary>
    public void Start()
    {
        _Best.Set(ZiravodParam._MaxScore);
        _Score.Set(ZiravodParam._Score);
    }

    public void RefreshScore() => _Score.RollTo(ZiravodParam._Score);

    /// <summary>
    /// The end of the lesson calls this too, after clearing _IsGuide, to bring the buttons back.
    /// </summary>
    public void Refresh()
    {
        _Pause.Visible = !ZiravodParam._IsGuide;
        _Hint.Refresh();
        _Back.Refresh();
    }

    private static void _OnClickPause()
    {
        if (ZiravodParam._CAN_MOVE) Msg.Send(MsgID.Pause);
    }

    private void _OnClickHnit(TouchEvent touch)
    {
        // While a hint shows, a second one would be ignored, yet HintStep.ShowHnit would still
        // return true and cost a use.
        if (_Mgr._HnitMgr._IsHnit || !ZiravodParam._CAN_MOVE) return;
        // Tested before the uses, because a locked button already holds its first 10 and would
        // otherwise work.
        if (_Hint.IsLocked)
        {
            _Mgr._TextLoop.Say(_Hint.LockedTip());
            return;
        }

        if (_Hint.IsEmpty)
        {
            _Hint.OfferRefill();
            return;
        }

        touch.StopPropagation();
        Msg.PlaySound("木块爆炸-提示");
        if (HintStep.ShowHnit()) _Hint.Spend();
        else Msg.Send(MsgString.TextTip, "无可移动方块");
    }

    private void _OnClickBack()
    {
        if (!ZiravodParam._CAN_MOVE) return;
        if (_Back.IsLocked)
        {
            _Mgr._TextLoop.Say(_Back.LockedTip());
            return;
        }

        if (_Back.IsEmpty)
        {
            _Back.OfferRefill();
            return;
        }

        Msg.PlaySound("木块爆炸-撤回");
        // An undo uses up the snapshot, so a second one before another slide fails and costs
        // nothing.
        if (ReturnBack.BackUp()) _Back.Spend();
        else Msg.Send(MsgString.TextTip, "无可返回步数");
    }
}
