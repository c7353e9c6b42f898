namespace WaterSort;

/// <summary>The controller of water sort: it starts, restarts and ends levels, and owns the model and the windows.</summary>
public sealed class GameEventListen : GameCoreBase
{
    private const float WinPauseSeconds = 1;
    private const int FirstRuleTipLevel = 3;
    private const int LastLastingTipLevel = 4;
    private const int LastRuleTipLevel = 6;
    private const int MasterTipEvery = 10;
    private const int LastMasterTipLevel = 100;

    private readonly WaterSortCtrl _Ctrl = new();
    private readonly GameOverWnd _GameOverWnd;
    private Guide? _Guide;

    /// <summary>A level is won, and its window is about to open.</summary>
    private bool isOpenOverWnd;

    public GameEventListen() => (_GameWnd, _GameOverWnd) = (new GameWnd(this), new GameOverWnd(NextLv));

    public override string _GameTitle => "倒水";

    public override int _Tag => 3;

    internal GameWnd _GameWnd { get; }

    internal BottleGroup Position => _Ctrl._Group;

    /// <summary>The bottles; null while the game window is closed.</summary>
    private DefinePanel? Panel => _GameWnd._Exist ? _GameWnd._DefinePanel : null;

    public override IMsgRst? Start(IMsg msg) => StartLevel() ? base.Start(msg) : null;

    public override IMsgRst? Restart(IMsg msg)
    {
        _GameWnd.Close();
        Start(msg);
        return base.Restart(msg);
    }

    public override IMsgRst? Close(IMsg msg)
    {
        Msg.Send(MsgID.OpenMain);
        _GameWnd.Close();
        _Ctrl.Reset();
        if (_Guide is { _OnGuide: true })
        {
            Finger.Stop();
            Stage.Root.Touchable = true;
        }

        return base.Close(msg);
    }

    internal bool IsWin() => Position.IsWin();

    /// <summary>Records the pour that the views have just begun.</summary>
    internal void Sync2Data(IReadOnlyList<WaterLayers> views) => _Ctrl.SetData(views);

    /// <summary>Runs when the last pour under way has ended.</summary>
    internal void SetWin()
    {
        if (!IsWin())
        {
            if (!AddBottleed()) SetAddTip();
        }
        else if (!isOpenOverWnd)
        {
            isOpenOverWnd = true;
            _GameWnd._OtherPanel.HideSkip();

            // The next level would come to lie over any window opened from now on, or over the lobby.
            _GameWnd.DisTouch();
            Tween.After(WinPauseSeconds, OpenOverWnd);
        }
    }

    /// <summary>Undoes a pour; false when there is none.</summary>
    internal bool Back()
    {
        if (!_Ctrl.Back()) return false;
        Panel?.RefashData(Position);
        return true;
    }

    /// <summary>Adds the extra bottle; false when it is there already.</summary>
    internal bool OnAdd()
    {
        if (!Position.OnAdd()) return false;
        OnBottleTheme();
        return true;
    }

    internal bool AddBottleed() => Position.Added();

    internal void SetAddTip() => _GameWnd._OtherPanel.SetAddTip(Position.NeedTipAdd());

    internal void NextGuide() => _Guide?.Update();

    /// <summary>Skips the level.</summary>
    internal void PassLv()
    {
        GameParams.UpdateLv();
        NextLv();
    }

    protected override void InitBind()
    {
        base.InitBind();
        GameParams.Init();
        Bind(MsgID.OpenWaterSort, Start);
        Bind(MsgID.WaterRestart, Restart);
        Bind(MsgID.RefashTheme, OnBottleTheme);
        Bind(MsgID.CloseWater, Close);
        Bind(MsgInt2.TestPullBottle, OnTestPullBottle);
        Bind(MsgID.TestNormalWaterEffect, () => Panel?.TestWaterEffect(pouring: false));
        Bind(MsgID.TestPourWaterEffect, () => Panel?.TestWaterEffect(pouring: true));
        foreach (GuideStep step in Guide.Steps) Bind(step.Message, () => OnWaterGuide(step));
        Bind(MsgID.NextGuide1, () => _Guide?.OnPourEnded());
        Bind(MsgID.RefashBgTheme, OnRefashBgTheme);
        Bind(MsgID.RefashBottleTheme, OnBottleTheme);
    }

    private static void NextLv() => Msg.Send(MsgID.WaterRestart);

    private bool StartLevel()
    {
        if (GameParams.GetCurLvCfg() is not { } level)
        {
            Msg.Send(MsgID.CloseWater);
            return false;
        }

        _Guide ??= new Guide();
        _Ctrl.SetData(level);
        Msg.Send(MsgInt.CompareScore, GameParams._CurLv);
        _GameWnd.Open();
        _GameWnd._DefinePanel.Sync2UI(Position);
        _Guide.OnLevelStarted();
        _GameWnd._OtherPanel.ShowBtn(!_Guide._OnGuide);
        ShowStartTip(GameParams._CurLv);
        return true;
    }

    private void ShowStartTip(int level)
    {
        OtherPanel hud = _GameWnd._OtherPanel;
        if (level is >= FirstRuleTipLevel and <= LastRuleTipLevel)
            hud.SetTips(Guide.SameColorText, isLong: level <= LastLastingTipLevel, "", "");
        else if (level % MasterTipEvery == 0 && level <= LastMasterTipLevel)
            hud.SetTips("提示:大师可以操作多个瓶子排序!");
    }

    // The window reads the level that was won, so it opens before the level goes up.
    private void OpenOverWnd()
    {
        isOpenOverWnd = false;
        _GameOverWnd.Open();
        GameParams.UpdateLv();
    }

    private void OnWaterGuide(GuideStep step)
    {
        if (Panel is not { } panel || step.Bottle >= panel.Views.Count) return;

        if (step != Guide.Steps[0]) Finger.Stop();
        panel.OnWaterGuide(step.Bottle, step.Arrow);
        string? color = BottleColorManager.GetSingleData(step.Color)?.Value;
        _GameWnd._OtherPanel.SetTips(step.Text, isLong: true, $"[color={color}]", "[/color]");
    }

    private void OnBottleTheme() => Panel?.RefashTheme(Position);

    private void OnRefashBgTheme()
    {
        if (_GameWnd._Exist) _GameWnd.RefashBgTheme();
        OnBottleTheme();
    }

    private void OnTestPullBottle(MsgInt2 tilt) => Panel?.TestPullBottle(angle: tilt._Value1, seconds: tilt._Value2);
}
