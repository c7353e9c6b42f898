/*
 * Shows the player's level and the list of games, and starts the one that is tapped. OnOpen finds
 * the controls and binds the tiles, and OnShow refreshes the level, the locks, the tab bar and the
 * best results. A tap, or a number that MainLogic passes on, goes to SelectGame, which checks the
 * lock, hides the lobby, remembers the game and sends its start message.
 */
namespace JyCommon;

/// <summary>The lobby. It is built once, and only hidden while a game or another tab page shows.</summary>
internal sealed class MainWnd : LobbyWnd
{
    private const string LastGameKey = "lastStatus";
    private const float LockedNoticeSeconds = 0.5f;

    private readonly DataLogWnd _DataLogWnd = new();
    private BottomCom _BottomCom = null!;
    private OnlineBtn _OnlineBtn = null!;
    private Node _SpinBtn = null!;
    private ListView _List = null!;
    private int _CurLv;

    public override string _WndName => "MainWnd";

    /// <summary>
    /// Pairs tiles and games by position, so the list needs a tile for each game, in the same
    /// order. A place beyond the games, such as ComingSoon at 5, gets no handler or texts here.
    /// </summary>
    private IEnumerable<(Component Tile, LobbyEntry Game)> Entries =>
        LobbyEntry.Games.Select((game, index) => (_List.ItemAt(index)!, game));

    public override bool OnUpdate(int tick)
    {
        if (_IsShow) _OnlineBtn.OnUpdate(tick);
        _BottomCom.Update();
        _SpinBtn.Visible = SpinWindow._CanSpinDay;
        return true;
    }

    /// <summary>
    /// The unlock and best texts are put together in code, so a new language needs them written
    /// again.
    /// </summary>
    public override void ChangeLge() => OnShow();

    /// <summary>Starts the game at a <see cref="LobbyIndex"/>; any other number does nothing.</summary>
    public void SelectGame(int index)
    {
        if (LobbyEntry.Games.ElementAtOrDefault(index) is not { } game) return;
        // Compares with the level read at the last OnShow. A game that sets no UnlockLevel has 0,
        // and so is open from the start.
        if (_CurLv < game.UnlockLevel)
        {
            PopTxt.Get(AppParam.offxy, MutilLge.Format("等级大于{0}解锁", game.UnlockLevel), LockedNoticeSeconds, Stage.Root);
            Msg.AnalyticsLog("Unlock", $"当前等级{_CurLv},无法解锁{game.Word}");
            return;
        }

        // First, so that a game that can't start may send the player straight back.
        SetLast(index);
        if (game.RivalsBoard is { } board) Msg.Send(MsgString.BeginRealTimePhb, board);
        Msg.Send(game.Start);
        Msg.AnalyticsLog("NEW_Enter_Game", game.Word);
    }

    protected override void OnOpen()
    {
        _BottomCom = new BottomCom(_Wnd.Child<Component>("_Bottom"), TabPage.Home);
        _OnlineBtn = new OnlineBtn(_Wnd.Child<Component>("_OnlineTimeBtn"));
        _SpinBtn = _Wnd.Child("_SpinBtn");
        _Wnd.Child("_LogBtn").OnClick(_DataLogWnd.Open);
        SendOnClick("_SettingBtn", MsgID.OpenSettingWnd);
        SendOnClick("_LvBtn", MsgID.OpenSourcePhb);
        SendOnClick("_ExitBtn", MsgID.OpenExitWnd);
        SendOnClick("_GoodBtn", MsgID.SendGood);
        SendOnClick("_SpinBtn", MsgID.OpenSpinWnd);
        InitEnterGame();
        base.OnOpen();
    }

    protected override void OnShow()
    {
        // Must come before RefashUnlock, which judges the locks by the _CurLv stored here.
        RefashLevel();
        RefashUnlock();
        _BottomCom.RefashDefult();
        RefashBest();
    }

    private void InitEnterGame()
    {
        _List = _Wnd.Child<ListView>("_List");
        foreach ((int index, (Component tile, LobbyEntry game)) in Entries.Index())
        {
            tile.Child<Label>("_DescLab").Key = game.NameKey;
            tile.OnClick(() => SelectGame(index));
        }

        // With no game stored yet, -1 matches no tile and leaves them all unmarked.
        MarkLast(PrefsMgr.GetInt(LastGameKey, -1));
    }

    private void RefashLevel()
    {
        _CurLv = Msg.Send(MsgID.GetLv)!._I;
        ProgressBar bar = _Wnd.Child<ProgressBar>("_LvBtn");
        bar.Child("lvTitle").Text = _CurLv.ToString();
        bar.Max = 1;
        // The answer is a share of the current level, not points: 30 of 120 gives 0.25, shown as
        // 25%. Beyond the experience table it is 0.
        bar.Value = Msg.Send(MsgID.GetExp)!._F;
        bar.Text = $"{MathF.Round(bar.Fraction * 100)}%";
    }

    private void RefashUnlock()
    {
        foreach ((Component tile, LobbyEntry game) in Entries)
        {
            tile.Controller("_Unlock").On = _CurLv < game.UnlockLevel;
            tile.Child("_UnlockDecLab").MTextFormat("{0} 解锁", game.UnlockLevel);
        }
    }

    private void RefashBest()
    {
        foreach ((Component tile, LobbyEntry game) in Entries) tile.Child("_BestBtn").Text = game.BestText();
    }

    private void SetLast(int index)
    {
        Hide();
        MarkLast(index);
        PrefsMgr.SetInt(LastGameKey, index);
    }

    private void MarkLast(int index)
    {
        for (int i = 0; i < _List.Count; i++) _List.ItemAt(i)!.Controller("_LastStatus").On = i == index;
    }
}
