/*
 * Runs the pause menu's restart and home buttons through Leave, which either closes at once with
 * the chosen status or first opens the warning window. OnRestart and OnHome then send the messages
 * that reopen or leave the game.
 */
namespace QuilloLevel;

/// <summary>The pause window. Where restarting or leaving would cost a medal, it asks first.</summary>
public sealed class BubblePauseWnd : PauseWnd
{
    private readonly PauseTipWnd _PauseTipWnd = new();

    public override string _WndName => "VexaPauseWnd";

    protected override string? Leaderboard => LeaderboardIds.Bubble;

    protected override void RestartBtn() => Wire("_RestartBtn", () => Leave(PauseStatus.Restart, "重新开始!", "你确定要重新开始吗?", "重新开始"));

    protected override void HomeBtn() => Wire("_HomeBtn", () => Leave(PauseStatus.Home, "回到主界面!", "你确定要回到主界面吗?", "离开"));

    protected override void OnRestart() => Msg.Send(MsgID.OpenBubble);

    protected override void OnHome()
    {
        Msg.Send(MsgID.CloseBubble);
        Msg.Send(MsgID.OpenBubbleLevelWnd);
    }

    private void Leave(PauseStatus how, string title, string question, string confirm)
    {
        // No question without a streak, or up to and including level _OpenWinCombo.
        if (GameParams._ComboWin == 0 || GameParams._CurLv <= GameParams._OpenWinCombo)
        {
            CloseWith(how);
            return;
        }

        _PauseTipWnd.Open();
        _PauseTipWnd.SetValue(title, question, confirm, () =>
        {
            // Runs only after a yes; declining leaves both the streak and the pause window as they
            // are.
            GameParams.ResetComboWin();
            CloseWith(how);
        });
    }
}
