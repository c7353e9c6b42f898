namespace Falling;

/// <summary>Opens the windows that frame a game of falling blocks.</summary>
public sealed class FallingEventMgr : GameCoreBase
{
    private readonly FallingResult _result = new();
    private readonly FallingContinue _continue = new();
    private readonly FallingNewScore _newScore = new();
    private readonly FallingStart _start = new();
    private readonly FallingNoMoveWnd _noMove = new();

    public override int _Tag => ZiravodEventListen.Tag;

    public override void InitMgr()
    {
        Bind(MsgID.OpenZiravodResult, OpenResult);
        Bind(MsgID.OpenZiravodContinue, OpenContinue);
        Bind(MsgID.OpenZiravodNewScore, _newScore.Open);
        Bind(MsgID.OpenZiravodStart, OpenStart);
        Bind(MsgID.OpenZiravodNoMove, OpenNoMove);
        base.InitMgr();
    }

    private void OpenResult()
    {
        if (!_result._Exist) _result.Open();
    }

    private IMsgRst? OpenContinue(IMsg msg)
    {
        if (_continue._Exist) return null;

        _continue.Open();
        _continue.SetPrice(((MsgInt)msg)._Value);
        return null;
    }

    private IMsgRst? OpenStart(IMsg msg)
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
}
