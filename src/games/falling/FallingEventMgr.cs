namespace Falling;

/// <summary>Opens the windows that frame a game of falling blocks.</summary>
public sealed class FallingEventMgr : GameCoreBase
{
    private readonly FallingResult _result = new();
    private readonly FallingContinue _continue = new();
    private readonly FallingNewScore _newScore = new();
    private readonly FallingStart _start = new();
    private readonly FallingNoMoveWnd _noMove = new();
    private readonly FallingTextLoop _messages = new();

    public override int _Tag => ZiravodEventListen.Tag;

    public override void InitMgr()
    {
        Bind(MsgID.OpenZiravodResult, OpenZiravodResult);
        Bind(MsgID.OpenZiravodContinue, OpenZiravodContinue);
        Bind(MsgID.OpenZiravodNewScore, _newScore.Open);
        Bind(MsgID.OpenZiravodStart, OpenZiravodStart);
        Bind(MsgID.OpenZiravodNoMove, OpenNoMove);
        Bind(MsgID.TextLoop, _TextLoop);
        base.InitMgr();
    }

    private void OpenZiravodResult()
    {
        if (!_result._Exist) _result.Open();
    }

    private IMsgRst? OpenZiravodContinue(IMsg msg)
    {
        if (_continue._Exist) return null;

        _continue.Open();
        _continue.SetPrice(((MsgInt)msg)._Value);
        return null;
    }

    private IMsgRst? OpenZiravodStart(IMsg msg)
    {
        _start.Open();
        _start._Cbv = ((MsgInt2Cb)msg)._Cb;
        return null;
    }

    private IMsgRst? OpenNoMove(IMsg msg)
    {
        _noMove.Open();
        _noMove._Cb = ((MsgInt2Cb)msg)._Cb;
        return null;
    }

    private IMsgRst? _TextLoop(IMsg msg)
    {
        _messages.AddLine(((MsgString)msg)._Value);
        return null;
    }
}
