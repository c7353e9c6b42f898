namespace QuilloLevel;

/// <summary>The level map: five levels a row, the lowest at the bottom, under the bar of the star gift.</summary>
internal sealed class BubbleLevelWnd() : BubbleGameWnd("LevelWnd")
{
    private const int _NumBig = 5;
    private const int RowCount = (GameParams._MaxLv + _NumBig - 1) / _NumBig;
    private const int LevelsPerPeak = 10;
    private const int Scenes = 4;
    private const int GiftCoins = 100;
    private const float ScrollSeconds = 0.4f;

    private readonly ExitWnd _ExitWnd = new();
    private ListView _List = null!;
    private OnlineBtn _OnlineBtn = null!;

    /// <summary>The star total that the leaderboard was last told.</summary>
    private int _Sum;

    private enum Status
    {
        Locked,
        Passed,
        Open,
        Peak,
    }

    /// <summary>Opens the start window of the newest level.</summary>
    public static void EnterTopMaxLv() => OnClickLv(GameParams._OpenMaxLv);

    /// <summary>Points the hand at the online gift, if that is ready and has never been taught.</summary>
    public bool GuideOnline() => _OnlineBtn.GuideOnline();

    public override bool OnUpdate(int tick)
    {
        _OnlineBtn.OnUpdate(tick);
        return base.OnUpdate(tick);
    }

    protected override void OnOpen()
    {
        _Wnd.Child("_BackBtn").OnClick(_ExitWnd.Open);
        _Wnd.Child("_HomeBtn").OnClick(() => Msg.Send(MsgID.OpenMain));
        _Wnd.Child("_TaskBtn").OnClick(() => Msg.Send(MsgID.OpenTaskWnd));
        _Wnd.Child("_StarBtn/_LibaoBtn").OnClick(OnStar);
        _OnlineBtn = new OnlineBtn(_Wnd.Child<Component>("_OnlineBtn"));
        _List = _Wnd.Child<ListView>("_List");
        (_List.IsVirtual, _List.ItemRenderer) = (true, RenderRow);

        // The hand that points at the online gift must not follow a player who taps something else.
        _Wnd.Clicked += _ => Finger.Stop();
        base.OnOpen();
    }

    protected override void OnShow()
    {
        SetStar();
        RefashList();
    }

    private static void OnClickLv(int level) => Msg.Send(MsgInt.EnterBubbleWnd, level);

    private static void RenderRow(int row, Component item)
    {
        int fromBottom = RowCount - 1 - row;
        item.Controller("scene").Page = fromBottom % Scenes;
        for (int place = 0; place < _NumBig; place++)
            RenderLevel(item.Child<Component>(place.ToString()), place + _NumBig * fromBottom);
    }

    private static void RenderLevel(Component button, int level)
    {
        int open = GameParams._OpenMaxLv;
        Status status = (level + 1) % LevelsPerPeak == 0 ? Status.Peak
            : level == open ? Status.Open
            : level < open ? Status.Passed
            : Status.Locked;

        (button.Visible, button.Touchable, button.Text) = (level < GameParams._MaxLv, level <= open, (level + 1).ToString());
        button.Controller("_Status").Page = (int)status;
        button.Controller("_StarLv").Page = GameParams._LvMgr.GetStar(level);
        button.Controller("_Last").On = level == open;
        button.Controller("locked").On = level > open;
        button.OnClick(() => OnClickLv(level));
        button.Transition("show").Stop();
        if (status == Status.Peak && level > open) button.Transition("show").Play();
    }

    private void RefashList()
    {
        _List.Count = RowCount;
        float fraction = 1 - (GameParams._CurLv - _NumBig) / (float)GameParams._MaxLv;

        // For the highest levels the fraction alone would leave the current row above the view.
        float rowAbove = (RowCount - 2 - GameParams._CurLv / _NumBig) * _List.Children[0].Height;
        _List.ScrollTo(Math.Min(fraction * _List.ScrollRange, rowAbove), ScrollSeconds);
    }

    private void SetStar()
    {
        int stars = GameParams._LvMgr.GetSumStar();
        ProgressBar bar = _Wnd.Child<ProgressBar>("_StarBtn");
        // Stars past a waiting gift count toward the next one, so the bar stops full.
        (bar.Max, bar.Value) = (StarRewardWnd.TopLayer, Math.Min(stars, StarRewardWnd.TopLayer));
        bar.Child("_LibaoBtn").Text = stars.ToString();
        _Wnd.Controller("_ShowCoinTab").On = stars >= StarRewardWnd.TopLayer;
        if (stars > _Sum) Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Bubble, _Sum = stars);
    }

    private void OnStar()
    {
        if (!this.CanPay || GameParams._LvMgr.GetSumStar() < StarRewardWnd.TopLayer) return;

        StarRewardWnd._TopLayer++;
        this.Credit(GiftCoins, $"星星奖励：{GiftCoins}");
        this.ShowFlight(_Wnd.Child("_StarBtn/_LibaoBtn").GlobalCenter, GiftLanded);
    }

    private void GiftLanded()
    {
        if (_Exist) SetStar();
    }
}
