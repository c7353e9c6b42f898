/*
 * Counts the finished score up from zero beside the stored best. The replay and home buttons only
 * note a choice and close the window; OnClose then reads the choice and restarts or leaves from
 * the interstitial's callback, so the next step waits for that callback.
 */
namespace Falling;

/// <summary>
/// The score of a finished game. The board behind it is empty, so the only ways out are a new game and the lobby.
/// </summary>
internal sealed class FallingResult : UIBase
{
    private const float RevealSeconds = 0.5f;

    private PauseStatus _Status;

    public override string _PkgName => "Game";

    public override string _WndName => "_ResultWnd";

    protected override bool _CanCloseForBlank => false;

    protected override void OnOpen()
    {
        // Reset on opening, so that a close without either button finds None and neither restarts
        // nor leaves.
        _Status = PauseStatus.None;
        _Wnd.Child("_Replay").OnClick(() => CloseWith(PauseStatus.Restart));
        _Wnd.Child("_Home").OnClick(() => CloseWith(PauseStatus.Home));
        _Wnd.Child("_Zan").OnClick(() => Msg.Send(MsgID.SendGood));
        _Wnd.Child("_Rank").OnClick(() => Msg.Send(MsgString.OpenSourcePhb, LeaderboardIds.Falling));
        _Wnd.Child("_History").Text = ZiravodParam._MaxScore.ToString();
        // Equality counts, because AddSrcoe raises the best during play: a record game of 1200
        // ends with both values at 1200, and a plain > would miss it.
        if (ZiravodParam._Score >= ZiravodParam._MaxScore) CelebrateBest();
        CountUp();
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (_Status == PauseStatus.Restart) Msg.ShowInterstitial(_ => Msg.Send(MsgID.ZiravodReStart));
        else if (_Status == PauseStatus.Home) Msg.ShowInterstitial(_ => ZiravodEventListen.Leave());
    }

    private void CloseWith(PauseStatus status)
    {
        // Must come before Close, since OnClose decides by it.
        _Status = status;
        Close();
    }

    private void CelebrateBest()
    {
        DisTouch();
        StaticTool.Vectory();
        Tween.After(RevealSeconds, Stamp).For(_Wnd);

        void Stamp()
        {
            CanTouch();
            _Wnd.Transition("_NewScore").Play(() => Msg.PlaySound("Vexa-新奖杯"));
        }
    }

    private void CountUp()
    {
        var bar = new ScoreBar(_Wnd.Child<ProgressBar>("_Score"));
        bar.Set(0);
        Tween.After(RevealSeconds, Roll).For(_Wnd);

        void Roll()
        {
            bar.RollTo(ZiravodParam._Score);
            Msg.PlaySound("Vexa-文字跳动");
        }
    }
}
