/*
 * Binds the dice game's messages to actions on the play window, which the first Start makes and
 * _Main then keeps. The base class runs InitSubMgr ahead of its own set-up. Until that first Start
 * _Main is null, so a message such as DiceRefresh or DiceRestart reaches no window and leaves the
 * board alone.
 */
namespace Dice;

/// <summary>The dice game's controller. It opens the play window and passes the game's messages on to its regions.</summary>
public sealed class DiceMgr : DiceMgrBase
{
    private DiceMain? _Main;

    public override int _Tag => 2;

    public override IMsgRst? Start(IMsg msg)
    {
        Open(ref _Main);
        return base.Start(msg);
    }

    public override IMsgRst? Restart(IMsg msg)
    {
        _Main?.Start();
        return base.Restart(msg);
    }

    protected override void InitSubMgr()
    {
        Bind(MsgID.OpenDiceWnd, Start);
        Bind(MsgID.DiceFreeShuffle, () => _Main?._Factory._FreeShuffle());
        Bind(MsgID.DiceRestart, Restart);
        Bind(MsgID.DiceRefresh, () => _Main?.Reftesh());
        Bind(MsgID.DiceRefreshScore, RefreshScore);
        Bind(MsgID.DiceDropError, () => _Main?._DragDrop.DropError());
        Bind(MsgInt2Vec2.DiceRefreshSuper, static _ => { });
        Bind(MsgInt.SelectedDiceTool, msg => _Main?._Factory.SetTool((DiceTool)msg._Value));
        Bind(MsgID.DiceClose, Leave);
        Bind(MsgID.DiceMax, static _ => MsgRstInt.Get(GlobalData._HigthScore));
    }

    protected override IMsgRst? _UpdateTheme(IMsg msg)
    {
        _Main?.SetTheme(false);
        return null;
    }

    private void RefreshScore()
    {
        _Main?._DiceUI.Refresh();
        _Main?._Collect.Refresh();
    }

    /// <summary>
    /// The window is only hidden and _Main is kept, so the next Start reopens the same one.
    /// </summary>
    private IMsgRst? Leave(IMsg msg)
    {
        _Main?.HideSelf();
        Msg.Send(MsgID.OpenMain);
        Over(msg);
        return null;
    }
}
