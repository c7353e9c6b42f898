namespace QuilloLevel;

/// <summary>The window in which a level is played. It is built once, and hidden between levels.</summary>
internal sealed class GameWnd(EventListen listener) : UIBase
{
    private const float PurchaseCountDelaySeconds = 0.6f;
    private const float WinBannerDelaySeconds = 0.5f;
    private const int EndlessTaps = 999;

    private readonly GuideWnd _GuideWnd = new();
    private BallFlyIn _flyIn = null!;

    /// <summary>Covers the screen during the opening; a tap on it speeds the scroll up.</summary>
    private Node _TouchSpPanel = null!;

    public override string _PkgName => BubbleArt.Package;

    public override string _WndName => "PopGameWnd";

    public GameCtrl _GameCtrl { get; private set; } = null!;

    public OtherPanel _OtherPanel { get; private set; } = null!;

    public ToolsPanel _ToolsPanel { get; private set; } = null!;

    public bool TakesShots => listener.IsPlaying && Stage.Root.Touchable;

    /// <summary>Sets up a level, with the HUD hidden for its opening.</summary>
    public void Reset(LevelFile file)
    {
        _OtherPanel.Reset();
        _ToolsPanel.Reset();
        _GameCtrl.Reset(file);
        _OtherPanel.Hides(true);
        _TouchSpPanel.Visible = true;
    }

    /// <summary>Ends what would outlive the level: its tutorial, and balls that are flying in.</summary>
    public void Interrupt()
    {
        if (!_Exist) return;
        _GuideWnd.Dismiss();
        _flyIn.Stop();
        foreach (Tool tool in Tool.All) _ToolsPanel.ShowArrow(tool, false);
    }

    /// <summary>At an exit in the middle of a level, which is not kept, the tools on its launcher go back into the stock.</summary>
    public void RefundTools()
    {
        if (_Exist) _ToolsPanel.Refund();
    }

    public void Update(int tick)
    {
        _GameCtrl.OnUpdate(tick);
        _TouchSpPanel.Visible = !_GameCtrl._Data._PopHeightCtrl._ShowBeginOver;
    }

    /// <summary>Adds points to the level's score, which shows them from a delay on, over so many seconds.</summary>
    public void AddScore(int points, float delaySeconds = 0, float spanSeconds = 0) =>
        _OtherPanel.ShowCurScore(GameParams._ScoreMgr._CurScore += points, delaySeconds, spanSeconds);

    /// <summary>Counts one more popping shot in a row, and scores and answers its bonus, shown as <see cref="AddScore"/>.</summary>
    public int AddCombo(float delaySeconds = 0, float spanSeconds = 0)
    {
        int bonus = ScoreMgr.GetComboScore(++GameParams._ComboIndex);
        AddScore(bonus, delaySeconds, spanSeconds);
        return bonus;
    }

    public static void RemoveCombo() => GameParams._ComboIndex = 0;

    public void SwitchShooter()
    {
        if (_GameCtrl.SwitchShooter()) _ToolsPanel.OnSwapped();
    }

    /// <summary>Flies so many more balls into the launcher.</summary>
    public void Continue(int balls)
    {
        _flyIn.Start(balls);
        _ToolsPanel.Refash(delaySeconds: 0);
    }

    /// <summary>Starts the show that follows a win, and answers the seconds that it takes.</summary>
    public float BomOverBall()
    {
        _OtherPanel.HideAddBubble();
        Tween.After(WinBannerDelaySeconds, () =>
        {
            _Wnd.Transition("ShowLvUp").Play();
            Msg.PlaySound("QLO-胜利");
        });
        return _GameCtrl.BomOverBall();
    }

    /// <summary>Starts the level's tutorial, if it has one.</summary>
    public void InitGuide()
    {
        if (GameParams._CurLv == 0)
        {
            _GuideWnd.TeachAiming();
        }
        else if (GameParams._CurLv == LevelData.SwapLesson)
        {
            // The lesson first, for the hand to show above it.
            _GuideWnd.TeachSwapping(SwitchShooter);
            Finger.OnTouch(_OtherPanel.GetPopBtnXY(), null, EndlessTaps);
        }
        else if (Array.Find(Tool.All, tool => tool.UnlockLevel == GameParams._CurLv) is { } tool)
        {
            _ToolsPanel.ShowArrow(tool, true);
            _GuideWnd.TeachTool(tool.Card, () =>
            {
                _ToolsPanel.ShowArrow(tool, false);
                _ToolsPanel.Use(tool);
            });
        }
    }

    public void OnTouchBegin()
    {
        if (GameParams._CurLv == 0) _GuideWnd.Close();
    }

    protected override void OnClose()
    {
        Tool.StockChanged -= ShowStock;
        base.OnClose();
    }

    protected override void OnOpen()
    {
        _GameCtrl = new GameCtrl(this);
        _OtherPanel = new OtherPanel(this);
        _ToolsPanel = new ToolsPanel(_Wnd, _GameCtrl);
        _flyIn = new BallFlyIn(_GameCtrl);
        _TouchSpPanel = _Wnd.Child("_TouchSpPanel");
        _TouchSpPanel.OnClick(() => _GameCtrl._Data._PopHeightCtrl.SetMoveBgSp());
        Tool.StockChanged += ShowStock;
        base.OnOpen();
    }

    /// <summary>A tool bought or won while a level is open shows on its button once the purchase has been seen.</summary>
    private void ShowStock() => _ToolsPanel.Refash(PurchaseCountDelaySeconds);
}
