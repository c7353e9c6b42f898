namespace Dice;

/// <summary>The dice game's controller. It opens the play window and passes the game's messages on to its regions.</summary>
public sealed class DiceMgr : DiceMgrBase
{
    private DiceMain? _main;

    public override int _Tag => 2;

    public override IMsgRst? Start(IMsg msg)
    {
        Open(ref _main);
        return base.Start(msg);
    }

    public override IMsgRst? Restart(IMsg msg)
    {
        _main?.Start();
        return base.Restart(msg);
    }

    protected override void InitSubMgr()
    {
        Bind(MsgID.OpenDiceWnd, Start);
        Bind(MsgID.DiceFreeShuffle, () => _main?._Factory._FreeShuffle());
        Bind(MsgID.DiceRestart, Restart);
        Bind(MsgID.DiceRefresh, () => _main?.Reftesh());
        Bind(MsgID.DiceRefreshScore, RefreshScore);
        Bind(MsgID.DiceDropError, () => _main?._DragDrop.DropError());
        Bind(MsgID.DiceRefreshSuper, static () => { });
        Bind<MsgInt>(MsgID.SelectedDiceTool, msg => _main?._Factory.SetTool((DiceTool)msg._Value));
        Bind<IMsg>(MsgID.DiceClose, Leave);
        Bind(MsgID.DiceMax, static _ => MsgRstInt.Get(GlobalData._HigthScore));
    }

    protected override IMsgRst? _UpdateTheme(IMsg msg)
    {
        _main?.SetTheme(false);
        return null;
    }

    private void RefreshScore()
    {
        _main?._DiceUI.Refresh();
        _main?._Collect.Refresh();
    }

    private void Leave(IMsg msg)
    {
        _main?.HideSelf();
        Msg.Send(MsgID.OpenMain);
        Over(msg);
    }
}
