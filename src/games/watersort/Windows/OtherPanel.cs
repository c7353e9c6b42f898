/*
 * Wires the game window's buttons to the game and keeps their counts and tips current. The
 * constructor binds the handlers, then writes the title and tool counts and, after repeated
 * restarts, offers to skip the level. Restart, undo and add-bottle first ask RefuseWhileBusy; undo
 * and add then act through Game, spend a tool only when the game accepted the move, and redraw the
 * counts. An add without stock goes by way of a rewarded video, which leads back to OnAdd.
 */
namespace WaterSort;

/// <summary>All of the game window but the bottles: the title, the tip line and the buttons.</summary>
internal sealed class OtherPanel
{
    private const int FirstRankedLevel = 5;
    private const int RestartsBeforeSkip = 2;

    private readonly GameWnd _GameWnd;
    private readonly Component _window;
    private readonly TipsLabel _Tipslabel;
    private readonly Button _BackBtn;
    private readonly Button _AddBtn;

    public OtherPanel(GameWnd window)
    {
        (_GameWnd, _window) = (window, window._Wnd);
        _Tipslabel = new TipsLabel(_window.Child<Component>("_TipsLabel"));
        _BackBtn = _window.Child<Button>("_BackBtn");
        _AddBtn = _window.Child<Button>("_AddBtn");

        _window.Child("_PauseBtn").OnClick(OnPause);
        _window.Child("_RefashBtn").Clicked += OnRefash;
        _window.Child("_SkipBtn").OnClick(OnSkip);
        _BackBtn.Clicked += OnBack;
        _AddBtn.OnClick(OnAdd);

        ShowTitle();
        RefashToolNum();
        OfferSkip();
    }

    /// <summary>
    /// Looked up at each use rather than kept, so it is the window's current one.
    /// </summary>
    private GameEventListen Game => _GameWnd._listen;

    /// <summary>Shows a tip for a moment or, with <paramref name="isLong"/>, until the next. An empty key clears the line.</summary>
    public void SetTips(string key, bool isLong = false, params string[] arguments) =>
        _Tipslabel.SetTip(key, isLong, arguments);

    /// <summary>Makes the bottle button shine, for a player who is stuck.</summary>
    public void SetAddTip(bool on)
    {
        _AddBtn.Controller("light").On = on;
        Image face = _AddBtn.Child<Image>("bgimg");
        if (on) ShaderUtils.SetFlash(face);
        else ShaderUtils.ResetShader(face);
    }

    public void ShowBtn(bool visible)
    {
        // The skip button is not in this list; OfferSkip and HideSkip bring it in and out by
        // transitions.
        foreach (string name in (string[])["_PauseBtn", "_BackBtn", "_AddBtn", "_RefashBtn", "title"])
            _window.Child(name).Visible = visible;
    }

    public void RefashToolNum()
    {
        SetBackModel();
        SetAddModel();
    }

    public void HideSkip()
    {
        // Without the check the hiding transition would also play for a button that was never
        // offered.
        if (_window.Child("_SkipBtn").Visible) _window.Transition("HideSkip").Play();
    }

    /// <summary>A tool that has run out shows how to get more in place of its count.</summary>
    private static void ShowCount(Button tool, int count)
    {
        tool.Controller("_Model").On = count == 0;
        tool.Text = count.ToString();
    }

    private void SetBackModel()
    {
        ShowCount(_BackBtn, GameParams._BackNum);
        _BackBtn.Child("_CoinTitle").Text = GameParams._BackCoin.ToString();
    }

    private void SetAddModel() => ShowCount(_AddBtn, GameParams._AddNum);

    private void ShowTitle()
    {
        _window.Child("title").MTextFormat("Lv.{0}", $"\n[size=50]{GameParams._CurLv}[/size]");
        long rank = Msg.Send(MsgID.GetMyRank)?._L ?? 0;
        // A missing answer counts as 0 and, like 0, leaves the rank label untouched; so does a
        // level below 5, such as 4.
        if (rank != 0 && GameParams._CurLv >= FirstRankedLevel) _window.Child("_Rank").MTextFormat("iQ全球排名：{0}", rank);
    }

    private void OfferSkip()
    {
        // After 0 or 1 restarts nothing is offered; from 2 on a video must also be available,
        // because OnSkip passes the level only for a watched one.
        if (GameParams._WaterRestartNum < RestartsBeforeSkip || !Msg.HasVideo()) return;
        _window.Transition("ShowSkip").Play();
        Msg.AnalyticsLog("PassLevel", GameParams._CurLv.ToString());
    }

    /// <summary>The tools wait for the bottles to stand still, and say so.</summary>
    private bool RefuseWhileBusy()
    {
        bool busy = _GameWnd._DefinePanel._HavePoureding;
        if (busy) SetTips("需要瓶子放下才能使用");
        return busy;
    }

    private void OnPause()
    {
        // Unlike the tools, a pause asked for during a pour is dropped without a tip.
        if (!_GameWnd._DefinePanel._HavePoureding) Msg.Send(MsgID.Pause);
    }

    private void OnRefash(TouchEvent touch)
    {
        if (RefuseWhileBusy()) return;

        touch.StopPropagation();
        // The restart and its count wait for the advertisement's callback, whose result is
        // ignored.
        Msg.ShowInterstitial(_ =>
        {
            Msg.PlaySound("water-刷新");
            Msg.Send(MsgID.WaterRestart);
            GameParams._WaterRestartNum++;
        });
    }

    private void OnBack(TouchEvent touch)
    {
        if (!RefuseWhileBusy()) Undo(touch);
        RefashToolNum();
    }

    private void Undo(TouchEvent touch)
    {
        if (!GameParams.CanPayBack)
        {
            Msg.Send(MsgID.OpenShop);
        }
        else if (Game.Back())
        {
            touch.StopPropagation();
            Msg.PlaySound("water-撤回");
            // Paid only after Back succeeded, so a press with nothing to undo costs nothing.
            GameParams.UseBack();
        }
        else
        {
            SetTips("没有可以撤回的操作");
        }
    }

    private void OnAdd()
    {
        if (!RefuseWhileBusy()) AddBottle();
        RefashToolNum();
    }

    private void AddBottle()
    {
        // Asked first, so that nobody watches a video or spends a tool on a second bottle that the
        // level refuses.
        if (Game.AddBottleed())
        {
            SetTips("每个关卡只能增加一个瓶子");
        }
        else if (GameParams._AddNum <= 0)
        {
            Msg.ShowVideo(OnBottleVideo);
        }
        else if (Game.OnAdd())
        {
            GameParams.UseAdd();
            Game.SetAddTip();
        }
    }

    private void OnBottleVideo(bool watched)
    {
        if (!watched) return;
        // Credited before the window is checked, so a player who left during the video still gets
        // the tool. OnAdd then repeats all its checks, and during a pour it spends nothing.
        GameParams.AddAddNum();
        if (!_window.IsDisposed) OnAdd();
    }

    private void OnSkip() => Msg.ShowVideo(watched =>
    {
        if (!watched) return;
        Game.PassLv();
        Msg.AnalyticsLog("PassLv", $"跳过关卡:{GameParams._CurLv}");
    });
}
