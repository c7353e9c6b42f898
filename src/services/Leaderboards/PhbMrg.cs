namespace JyCommon;

/// <summary>The leaderboard manager: reports the games' bests, opens the service's screen and runs the rival tracker.</summary>
public sealed class PhbMrg : MessagerBase, IMgr
{
    private readonly PhbRealTime _PhbRealTime = new();

    private static UserSDK Service => UserSDKMgr.inst._UserSDK;

    public void InitMgr()
    {
        Bind(MsgID.OpenPhb, _ => OpenSourcePhb(null));
        BindOptional(MsgString.OpenSourcePhb, OpenSourcePhb);
        Bind(MsgStringLong.ReportScore, ReportScore);
        Bind(MsgString.BeginRealTimePhb, BeginRealTimeScore);
        Bind(MsgInt.CompareScore, OnCompareScore);
        Bind(MsgID.GetRank, _ => MsgRstLong.Get(_PhbRealTime.GetRank()));
        Bind(MsgID.GetMyRank, _ => MsgRstLong.Get(_PhbRealTime.GetMyRank()));
        Bind(MsgID.GetPreScore, _ => MsgRstLong.Get(_PhbRealTime.GetPreScore()));
        Bind(MsgID.RefashPhb, _PhbRealTime.Refash);
    }

    /// <summary>Opens the service's screen: at the leaderboard of a game that names its own, or else where it was left.</summary>
    private static IMsgRst OpenSourcePhb(MsgString? game)
    {
        string? board = game?._Value;
        Service.Login_Zhudong(signedIn =>
        {
            if (signedIn) Service.ShowingLeaderboard(board);
        });
        return MsgRstInt.One;
    }

    private static IMsgRst ReportScore(MsgStringLong report)
    {
        if (LeaderboardIds.IsKnown(report._ValueStr)) Service.ReportScore(report._ValueLong, report._ValueStr);
        return MsgRstInt.One;
    }

    private IMsgRst BeginRealTimeScore(MsgString board)
    {
        _PhbRealTime.BeginLoadScore(board._Value);
        return MsgRstInt.One;
    }

    private IMsgRst OnCompareScore(MsgInt score)
    {
        _PhbRealTime.UpdateScore(score._Value);
        return MsgRstInt.One;
    }
}
