/*
 * Fits the shared pause window to the dice game: a restart calls GameCenter directly, while going
 * home is announced as a message.
 */
namespace Dice;

public sealed class DicePauseWnd : PauseWnd
{
    public override string _WndName => "VexaPauseWnd";

    protected override string? Leaderboard => LeaderboardIds.Dice;

    protected override void OnRestart() => GameCenter.Restart();

    protected override void OnHome() => Msg.Send(MsgID.DiceClose);
}
