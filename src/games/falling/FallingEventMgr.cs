/*
 * Links the falling-blocks game to its windows through messages. InitMgr binds the handlers, which
 * open windows built once with this manager and reused for every request. Prices and callbacks are
 * handed over after opening. Result and continue requests are dropped while their window exists,
 * whereas the start and no-move handlers open without that check.
 */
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
        Bind(MsgInt.OpenZiravodContinue, OpenZiravodContinue);
        Bind(MsgID.OpenZiravodNewScore, _newScore.Open);
        Bind(MsgInt2Cb.OpenZiravodStart, OpenZiravodStart);
        Bind(MsgInt2Cb.OpenZiravodNoMove, OpenNoMove);
        Bind(MsgString.TextLoop, _TextLoop);
        base.InitMgr();
    }

    private void OpenZiravodResult()
    {
        if (!_result._Exist) _result.Open();
    }

    private void OpenZiravodContinue(MsgInt price)
    {
        // Returning here also keeps the price of the offer already on screen.
        if (_continue._Exist) return;

        _continue.Open();
        _continue.SetPrice(price._Value);
    }

    private void OpenZiravodStart(MsgInt2Cb request)
    {
        _start.Open();
        // A later request replaces the callback of an earlier one, as the window holds a single
        // _Cbv.
        _start._Cbv = request._Cb;
    }

    private void OpenNoMove(MsgInt2Cb request)
    {
        _noMove.Open();
        _noMove._Cb = request._Cb;
    }

    /// <summary>
    /// Lines from all senders go to the same FallingTextLoop.
    /// </summary>
    private void _TextLoop(MsgString line) => _messages.AddLine(line._Value);
}
