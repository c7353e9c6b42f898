/*
 * Going home leaves through the controller, which saves the board; restarting clears the blocks
 * first and then asks for a new game by message.
 */
using Falling;

namespace JyCommon;

/// <summary>The pause window of the falling-blocks game.</summary>
public sealed class FallingPauseWindow : PauseWnd
{
    public override string _WndName => "VexaPauseWnd";

    protected override string? Leaderboard => LeaderboardIds.Falling;

    protected override void OnHome() => ZiravodEventListen.Leave();

    protected override void OnRestart()
    {
        ZiraVodMgr.Clear(withEffects: true);
        Msg.Send(MsgID.ZiravodReStart);
    }
}
