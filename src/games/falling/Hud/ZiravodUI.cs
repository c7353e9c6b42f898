namespace Falling;

/// <summary>The HUD: the score, the best, and the pause, hint and undo buttons.</summary>
internal sealed class ZiravodUI
{
    private const int HintUnlockBest = 800;
    private const int UndoUnlockBest = 2000;

    private readonly ZiravodMainWnd _main;
    private readonly Node _pause;
    private readonly ToolButton _hint;
    private readonly ToolButton _back;
    private readonly ScoreBar _best;
    private readonly ScoreBar _score;

    public ZiravodUI(ZiravodMainWnd main)
    {
        Component window = main._Wnd;
        (Button hint, Button back) = (window.Child<Button>("_Hnit"), window.Child<Button>("_Back"));
        _main = main;
        _pause = window.Child("_Pause");
        _hint = new ToolButton(hint, "_HnitCount", "_UISHOW_HINT", HintUnlockBest);
        _back = new ToolButton(back, "_BackCount", "_UISHOW_BACK", UndoUnlockBest);
        _best = new ScoreBar(window.Child<ProgressBar>("_Best"));
        _score = new ScoreBar(window.Child<ProgressBar>("_Score"));
        hint.Clicked += _OnClickHnit;
        back.OnClick(_OnClickBack);
        _pause.OnClick(_OnClickPause);
        Refresh();
    }

    /// <summary>Shows the scores as they stand. The best changes only here, so that a game has a mark to pass.</summary>
    public void Start()
    {
        _best.Set(ZiravodParam._MaxScore);
        _score.Set(ZiravodParam._Score);
    }

    public void RefreshScore() => _score.RollTo(ZiravodParam._Score);

    public void Refresh()
    {
        _pause.Visible = !ZiravodParam._IsGuide;
        _hint.Refresh();
        _back.Refresh();
    }

    private static void _OnClickPause()
    {
        if (ZiravodParam._CAN_MOVE) Msg.Send(MsgID.Pause);
    }

    private void _OnClickHnit(TouchEvent touch)
    {
        if (_main._HnitMgr._IsHnit || !ZiravodParam._CAN_MOVE) return;
        if (_hint.IsEmpty)
        {
            _hint.OfferRefill();
            return;
        }

        touch.StopPropagation();
        Msg.PlaySound("木块爆炸-提示");
        if (HintStep.ShowHnit()) _hint.Spend();
        else Msg.Send(MsgID.TextTip, "无可移动方块");
    }

    private void _OnClickBack()
    {
        if (!ZiravodParam._CAN_MOVE) return;
        if (_back.IsEmpty)
        {
            _back.OfferRefill();
            return;
        }

        Msg.PlaySound("木块爆炸-撤回");
        if (ReturnBack.BackUp()) _back.Spend();
        else Msg.Send(MsgID.TextTip, "无可返回步数");
    }
}
