/*
 * Reports a lost level, shows the medal being lost and clears the streak as it opens. Closing by
 * any route asks for the game again, from level index 8 on by way of an interstitial.
 */
namespace QuilloLevel;

/// <summary>A lost level: the win streak ends, and closing the window starts the level again.</summary>
internal sealed class FailOverWnd() : BubbleGameWnd("FailOverWnd")
{
    private const int FirstInterstitialLevel = 8;

    public void SetVale(int level, int score)
    {
        _Wnd.Child("_LvLab").MTextFormat("关卡{0}失败!", level + 1);
        ShowScore(score);
    }

    protected override void OnOpen()
    {
        SetTitle("失败");
        Msg.Send(MsgInt.AnalyticsLvFail, GameParams._CurLv);
        _Wnd.Child("_RestartBtn").OnClick(Close);
        // The page and the text need the streak as it was, so both must come before ResetComboWin.
        _Wnd.Controller("_Model").Page = GameParams._ComboWin;
        _Wnd.Child("_DescLab").MTextFormat("你丢了{0}等级勋章", GameParams._ComboWin);
        GameParams.ResetComboWin();
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (GameParams._CurLv >= FirstInterstitialLevel) Msg.ShowInterstitial(_ => Msg.Send(MsgID.OpenBubble));
        else Msg.Send(MsgID.OpenBubble);
    }
}
