namespace WaterSort;

/// <summary>The pause window of water sort. It has no restart button, since the game window has its own.</summary>
public sealed class WaterPauseWnd : PauseWnd
{
    public override string _WndName => "WaterPauseWnd";

    protected override string? Leaderboard => LeaderboardIds.WaterSort;

    protected override void OnHome() => Msg.Send(MsgID.CloseWater);
}
