namespace JyCommon;

/// <summary>The button of the gift for time played, on the layout "OnlineButton". All such buttons share one countdown.</summary>
public sealed class OnlineBtn
{
    private const string TimeKey = "OnlineBtn";
    private const string GuideKey = "OnlineBtnGuide";
    private const int _MaxTime = 10 * 60 * 1000;
    private const int SaveEveryMs = 10_000;
    private const int EndlessTaps = 999;

    /// <summary>The milliseconds left, and how many were left when they were last stored.</summary>
    private static int _CurTime, _SaveTime;

    private readonly Component _Btn;
    private readonly Label _UILabel;
    private readonly Controller _CliamStatus;
    private readonly TimeUI _TimeUI = new();

    public OnlineBtn(Component button)
    {
        _Btn = button;
        _UILabel = button.Child<Label>("title");
        _CliamStatus = button.Controller("_ClaimStatus");
        _CurTime = _SaveTime = Math.Clamp(PrefsMgr.GetInt(TimeKey, _MaxTime), 0, _MaxTime);
        button.Child<Label>("_ReceiveBtn/tip/title").Key = "免费[大]";
        button.OnClick(Claim);
        State = Page.Counting;
    }

    private enum Page
    {
        Counting,
        Ready,
        Guided,
    }

    private Page State
    {
        get => (Page)_CliamStatus.Page;
        set
        {
            _CliamStatus.Page = (int)value;
            _Btn.Touchable = value != Page.Counting;
        }
    }

    public void OnUpdate(int tick)
    {
        if (State == Page.Counting) CountDown(tick);
        else if (_CurTime > 0) State = Page.Counting;
    }

    /// <summary>Points the tutorial hand at a gift that is ready, once for each installation. False when it didn't.</summary>
    public bool GuideOnline()
    {
        if (State != Page.Ready || PrefsMgr.GetInt(GuideKey) != 0) return false;

        PrefsMgr.SetInt(GuideKey, 1);
        State = Page.Guided;
        Finger.OnTouch(_Btn.GlobalCenter, null, EndlessTaps);
        return true;
    }

    private static void Save()
    {
        PrefsMgr.SetInt(TimeKey, _CurTime);
        _SaveTime = _CurTime;
    }

    private void CountDown(int tick)
    {
        _CurTime = _TimeUI.OnUpdate(_UILabel, _CurTime, tick);
        if (_CurTime == 0)
        {
            State = Page.Ready;
            _UILabel.Key = "领取";
        }

        if (_SaveTime - _CurTime > SaveEveryMs) Save();
    }

    private void Claim()
    {
        State = Page.Counting;
        if (_CurTime > 0) return;

        Msg.Send(MsgID.OpenOnlineRewardWnd);
        _CurTime = _MaxTime;
        Save();
        Finger.Stop();
    }
}
