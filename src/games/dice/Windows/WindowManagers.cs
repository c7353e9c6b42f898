/*
 * Turns messages into open windows. Each InitSubMgr binds its messages to handlers that open a
 * window through a field of the manager, then pass on the values or callback that the message
 * carries. Opening comes first because setters such as SetPrice write to the window's children.
 */
namespace Dice;

// The managers that only open windows. They are never started, so a pause passes them by.

public sealed class ContinueMgr : DiceMgrBase
{
    private DiceContinueWnd? _Wnd;

    /// <summary>
    /// The message's number is the count of continues left, not a price.
    /// </summary>
    protected override void InitSubMgr() =>
        Bind(MsgInt2Cb.OpenContinue, msg => Open(ref _Wnd).SetValue(msg._Value1, msg._Cb));
}

public sealed class ShuffleShopMgr : DiceMgrBase
{
    private ShuffleShopWnd? _Wnd;

    protected override void InitSubMgr() => Bind(MsgInt2Cb.OpenShuffleShop, msg => Open(ref _Wnd).SetPrice(msg._Value1));
}

public sealed class StartMgr : DiceMgrBase
{
    private StartEffectWnd? _Wnd;

    protected override void InitSubMgr() => Bind(MsgID.DiceStartEffectWnd, () => Open(ref _Wnd));
}

public sealed class ReplayMgr : DiceMgrBase
{
    private ReplayWnd? _Wnd;

    protected override void InitSubMgr() => Bind(MsgID.OpenReplayWnd, () => Open(ref _Wnd));
}

public sealed class MaskMgr : DiceMgrBase
{
    private MaskWnd? _Wnd;

    protected override void InitSubMgr() => Bind(MsgInt2Cb.DiceMaskOpen, msg => Open(ref _Wnd)._Cb = msg._Cb);
}

public sealed class DiceResultMgr : DiceMgrBase
{
    private DiceResultWnd? _Wnd;
    private DiceHighScore? _HighScoreWnd;
    private DiceNullStep? _NullStep;

    protected override void InitSubMgr()
    {
        // Setting the callback after opening is early enough, since the window reads it when it
        // closes.
        Bind(MsgInt2Cb.OpenDiceResultWnd, msg => Open(ref _Wnd)._Cbv = msg._Cb);
        // DiceResultWnd sends this message itself, one second after it opens on a score that
        // matches or beats the best.
        Bind(MsgID.OpenDiceHighScoreWnd, () => Open(ref _HighScoreWnd));
        // The first value is the text and the second the seconds until the notice closes by
        // itself.
        Bind(MsgStringCb.OpenDiceNullStep, msg => Open(ref _NullStep).SetValue(msg._Value1, msg._Value2, msg._Cb));
    }
}

public sealed class GameToolMgr : DiceMgrBase
{
    private GameToolWnd? _Wnd;

    protected override void InitSubMgr() => Bind(MsgID.OpenDiceTool, () => Open(ref _Wnd));
}
