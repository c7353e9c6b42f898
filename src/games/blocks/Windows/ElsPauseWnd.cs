/*
 * Stops the pointing hand and sends RefashPhb when the pause opens, and turns the restart and home
 * choices into messages for the game.
 */
namespace ELS;

/// <summary>The block puzzle's pause window.</summary>
public sealed class ElsPauseWnd : PauseWnd
{
    public override string _WndName => "VexaPauseWnd";

    protected override string? Leaderboard => LeaderboardIds.Blocks;

    protected override void OnOpen()
    {
        Finger.Stop();
        Msg.Send(MsgID.RefashPhb);
        base.OnOpen();
    }

    protected override void OnRestart() => Msg.Send(MsgInt.RestartVexa, 0);

    protected override void OnHome() => Msg.Send(MsgID.CloseVexa);
}
