using static ELS.ElsAddOneCtrl;

namespace ELS;

/// <summary>The block puzzle's controller: it starts and closes the game, scores its moves, and leads through its end.</summary>
public sealed partial class ElsVexa : GameCoreBase
{
    private const int ContinuesPerGame = 3;
    private const int NoMoveNoticeSeconds = 2;

    /// <summary>The value of <see cref="MsgInt.RestartVexa"/> that deals a new board but keeps the score.</summary>
    private const int KeepScore = 1;

    /// <summary>The value of <see cref="MsgInt.ElsBest"/> at the end of a game; any other means that play goes on.</summary>
    private const int AtGameEnd = 1;

    private readonly ElsAddOneCtrl _Ctrl = new();
    private readonly ElsAddOneWnd _Wnd = new();
    private readonly ElsContinueWnd _ContinueWnd = new();
    private readonly ElsBestWnd _BestWnd = new();
    private readonly ElsOverWnd _OverWnd = new();

    private ElsParams _Params = null!;

    /// <summary>Made at the first start, because making it uses the tutorial up.</summary>
    private Guide? _Guide;

    private bool _IsStart;

    /// <summary>The continues that this game may still be offered.</summary>
    private int _IsContinued = ContinuesPerGame;

    public override string _GameTitle => "Vexa";

    public override int _Tag => 1;

    private bool IsInTutorial => _Guide is { _OnGuide: true };

    private ElsAddOneWnd? OpenWnd => _Wnd._Exist ? _Wnd : null;

    public override void InitMgr()
    {
        // Before any binding: a saved score that is the best must not open the record window.
        _Params = new ElsParams();
        BindGame();
        BindWindow();
        BindGuide();
        base.InitMgr();
    }

    public override IMsgRst? Start(IMsg msg)
    {
        _Guide ??= new Guide();
        _IsStart = true;
        _Wnd.Open();
        _Wnd.SetScore(_Params._Score, _Params._MaxScore);

        // The update may be the one that ends the tutorial, and then it deals no tray.
        _Guide.Update();
        if (!IsInTutorial) _Ctrl.InitButtom();
        return base.Start(msg);
    }

    public override IMsgRst? Restart(IMsg msg)
    {
        _Wnd.Close();
        _Wnd.DataReset(guide: false, SlotCount);
        _Ctrl.Reset(SlotCount);
        _IsContinued = ContinuesPerGame;
        Start(msg);
        return base.Restart(msg);
    }

    public override IMsgRst? Close(IMsg msg)
    {
        _Wnd.Close();
        Msg.Send(MsgID.OpenMain);
        return base.Close(msg);
    }

    public override IMsgRst? Over(IMsg msg)
    {
        ShowResult();
        return MsgRstInt.One;
    }

    /// <summary>The window also gets the tick of all windows; its idle time and its rolling score count on both.</summary>
    public override bool OnUpdate(int tick)
    {
        if (!_IsStart) return true;

        _Ctrl.RefashButtom(NoSlot);
        _Wnd.OnUpdate(tick);
        return true;
    }

    private void BindGame()
    {
        Bind(MsgID.StartVexaAddOne, Start);
        Bind(MsgInt.RestartVexa, RestartVexa);
        Bind(MsgID.CloseVexa, Close);
        Bind(MsgID.OpenVexaOverWnd, Over);
        Answer(MsgID.RefashVexaGroup, RefashVexaGroup);
        Answer(MsgInt3.ElsAddScore, msg => OnElsAddScore(msg._Value1, msg._Value2, msg._Value3));
        Answer(MsgInt.RefashButtom, msg => OnRefashButtom(msg._Value));
        Answer(MsgInt2.SwitchButtom, msg => _Ctrl.OnSwitchButtom(msg._Value1, msg._Value2));
        Answer(MsgID.OpenNoMoveWnd, OpenNoMove);
        Answer(MsgID.OverVexa, OverVexa);
        Bind(MsgInt.ElsBest, msg => OnBests(msg._Value));
        Bind(MsgID.PushD, OnPushD);
        Bind(MsgID.ElsMaxScore, OnMaxScore);
        Bind(MsgID.ElsScore, OnScore);
    }

    private void BindWindow()
    {
        Answer(MsgVexaGroupUI.SwitchBtm, OnSwitchBtm);
        Bind(MsgVec2B.GetDPos, GetDPos);
        Bind(MsgID.PlayNoCoin, OnPlayNoCoin);
        Bind(MsgInt.AddShow, OnAddShow);
        Bind(MsgID.ElsClearAllTip, ClearAllTip);
        Bind(MsgID.PlareStar, OnPlareStar);

        // The window has no task badge, and no tool that would need refreshing.
        Bind(MsgID.TaskRed, _ => null);
        Bind(MsgID.RefashTools, _ => null);
    }

    /// <summary>Binds a handler whose answer is always 1.</summary>
    private void Answer(MsgID id, Action handler) => Bind(id, _ =>
    {
        handler();
        return MsgRstInt.One;
    });

    /// <inheritdoc cref="Answer(MsgID, Action)"/>
    private void Answer<TPayload>(Message<TPayload> message, Action<TPayload> handler) where TPayload : class, IMsg =>
        Bind(message, payload =>
        {
            handler(payload);
            return MsgRstInt.One;
        });

    /// <summary>Deals a new board, and clears the score unless the payload asks to keep it.</summary>
    private IMsgRst? RestartVexa(MsgInt mode)
    {
        if (mode._Value != KeepScore) _Params.Reset();
        return Restart(mode);
    }

    private IMsgRst OnPushD(IMsg msg) => MsgRstBool.Get(Msg.GetCoins() >= ElsParams._PushDCoin || IsInTutorial);

    private IMsgRst OnMaxScore(IMsg msg) => MsgRstInt.Get(_Params._MaxScore);

    private IMsgRst OnScore(IMsg msg) => MsgRstInt.Get(_Params._Score);

    private IMsgRst GetDPos(MsgVec2B held) => MsgRstBool.Get(OpenWnd?.GetDPos(held._Vec2, held._B) == true);

    private void OnSwitchBtm(MsgVexaGroupUI msg) => _Wnd.SwitchBtm(msg._GroupUI);

    private void OnPlayNoCoin() => OpenWnd?._ToolsPanel.PlayNoCoin();

    private void OnAddShow(MsgInt msg) => OpenWnd?._ToolsPanel.PlayAddTileCoin(msg._Value);

    private void ClearAllTip() => OpenWnd?._PanelUI.ClearAllTips();

    /// <summary>The star is only taken from its pool, so nothing shows.</summary>
    private static void OnPlareStar() => PoolsMgr.Get<FlareStar>();

    private void RefashVexaGroup()
    {
        if (!_Wnd._Exist) return;
        _Wnd.RefashGroup(_Ctrl.Pieces);
        _Wnd.GameOver();
    }

    private void OnElsAddScore(int cells, int bonus, int lines)
    {
        _Params.SetScore(cells + bonus);
        _Wnd.SetScore(_Params._Score, _Params._MaxScore);
        _Wnd._PanelUI.SaveData();
        _Wnd.PlayEffect(lines);
    }

    private void OnRefashButtom(int slot)
    {
        _Ctrl.RefashButtom(slot);
        if (IsInTutorial) Finger.Stop();
        _Guide?.Update();
        _Wnd.SetTip();
    }

    private void OpenNoMove()
    {
        // The last move may have set a record as well. Left open, that window would outlast the game.
        _BestWnd.Close();
        Msg.Send(MsgStringCb.OpenDiceNullStep, "没有可以移动空间了!", NoMoveNoticeSeconds,
            () => Msg.ShowInterstitial(_ => Msg.Send(MsgID.OverVexa)));
    }

    private void OverVexa()
    {
        if (_IsContinued <= 0)
        {
            ShowResult();
            return;
        }

        _ContinueWnd.Open();
        _ContinueWnd.SetCb(_IsContinued--, Get3Block, () => OnBests(AtGameEnd));
    }

    private void Get3Block()
    {
        _Ctrl.Get3Block();
        _Wnd.Update3One(_Ctrl.Pieces);
        Msg.CompleteTask(TaskType.LJ_Continue);
    }

    private void OnBests(int when)
    {
        if (when == AtGameEnd && _Params._Score != _Params._MaxScore)
        {
            ShowResult();
            return;
        }

        _BestWnd.Open();
        if (when == AtGameEnd) _BestWnd.Show(() => Msg.Send(MsgID.OpenVexaOverWnd));
    }

    private void ShowResult()
    {
        _OverWnd.Open();
        _OverWnd.SetScore(_Params._Score, _Params._MaxScore, _Params.ClaimExperience());
        _OverWnd.SetCb(() => Msg.Send(MsgInt.RestartVexa, 0), () => Msg.Send(MsgID.CloseVexa));
        EndSavedGame();
    }

    /// <summary>
    /// A game whose result shows is over, though its board stays on the screen behind: whether the player plays again, goes
    /// home or quits, a new game comes next.
    /// </summary>
    private void EndSavedGame()
    {
        _Params.Reset();
        PrefsMgr.DeleteKey(ElsPanelUI.SaveKey);
        ElsAddOneCtrl.ForgetSaved();
        _IsContinued = ContinuesPerGame;
    }
}
