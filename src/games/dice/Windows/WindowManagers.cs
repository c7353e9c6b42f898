namespace Dice;

// The managers that only open windows. They are never started, so a pause passes them by.

public sealed class ContinueMgr : DiceMgrBase
{
    private DiceContinueWnd? _wnd;

    protected override void InitSubMgr() =>
        Bind<MsgInt2Cb>(MsgID.OpenContinue, msg => Open(ref _wnd).SetValue(msg._Value1, msg._Cb));
}

public sealed class ShuffleShopMgr : DiceMgrBase
{
    private ShuffleShopWnd? _wnd;

    protected override void InitSubMgr() => Bind<MsgInt2Cb>(MsgID.OpenShuffleShop, msg => Open(ref _wnd).SetPrice(msg._Value1));
}

public sealed class StartMgr : DiceMgrBase
{
    private StartEffectWnd? _wnd;

    protected override void InitSubMgr() => Bind(MsgID.DiceStartEffectWnd, () => Open(ref _wnd));
}

public sealed class ReplayMgr : DiceMgrBase
{
    private ReplayWnd? _wnd;

    protected override void InitSubMgr() => Bind(MsgID.OpenReplayWnd, () => Open(ref _wnd));
}

public sealed class MaskMgr : DiceMgrBase
{
    private MaskWnd? _wnd;

    protected override void InitSubMgr() => Bind<MsgInt2Cb>(MsgID.DiceMaskOpen, msg => Open(ref _wnd)._Cb = msg._Cb);
}

public sealed class DiceResultMgr : DiceMgrBase
{
    private DiceResultWnd? _wnd;
    private DiceHighScore? _highScoreWnd;
    private DiceNullStep? _nullStep;

    protected override void InitSubMgr()
    {
        Bind<MsgInt2Cb>(MsgID.OpenDiceResultWnd, msg => Open(ref _wnd)._Cbv = msg._Cb);
        Bind(MsgID.OpenDiceHighScoreWnd, () => Open(ref _highScoreWnd));
        Bind<MsgStringCb>(MsgID.OpenDiceNullStep, msg => Open(ref _nullStep).SetValue(msg._Value1, msg._Value2, msg._Cb));
    }
}

public sealed class GameToolMgr : DiceMgrBase
{
    private GameToolWnd? _wnd;

    protected override void InitSubMgr() => Bind(MsgID.OpenDiceTool, () => Open(ref _wnd));
}
