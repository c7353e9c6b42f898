namespace JyCommon;

/// <summary>The leaderboard manager: reports the games' bests, opens the service's screen and runs the rival tracker.</summary>
public sealed class PhbMrg : MessagerBase, IMgr
{
    private readonly PhbRealTime _PhbRealTime = new();

    private static UserSDK Service => UserSDKMgr.inst._UserSDK;

    public void InitMgr()
    {
        Bind(MsgID.OpenPhb, OpenSourcePhb);
        Bind(MsgID.OpenSourcePhb, OpenSourcePhb);
        Bind(MsgID.ReportScore, ReportScore);
        Bind(MsgID.BeginRealTimePhb, BeginRealTimeScore);
        Bind(MsgID.CompareScore, OnCompareScore);
        Bind(MsgID.GetRank, _ => MsgRstLong.Get(_PhbRealTime.GetRank()));
        Bind(MsgID.GetMyRank, _ => MsgRstLong.Get(_PhbRealTime.GetMyRank()));
        Bind(MsgID.GetPreScore, _ => MsgRstLong.Get(_PhbRealTime.GetPreScore()));
        Bind(MsgID.RefashPhb, _PhbRealTime.Refash);
    }

    /// <summary>Opens the service's screen: at the leaderboard of a game that names its own, or else where it was left.</summary>
    private static IMsgRst OpenSourcePhb(IMsg msg)
    {
        string? board = (msg as MsgString)?._Value;
        Service.Login_Zhudong(signedIn =>
        {
            if (signedIn) Service.ShowingLeaderboard(board);
        });
        return MsgRstInt.One;
    }

    private static IMsgRst ReportScore(IMsg msg)
    {
        var report = (MsgStringLong)msg;
        if (LeaderboardIds.IsKnown(report._ValueStr)) Service.ReportScore(report._ValueLong, report._ValueStr);
        return MsgRstInt.One;
    }

    private IMsgRst BeginRealTimeScore(IMsg msg)
    {
        _PhbRealTime.BeginLoadScore(((MsgString)msg)._Value);
        return MsgRstInt.One;
    }

    private IMsgRst OnCompareScore(IMsg msg)
    {
        _PhbRealTime.UpdateScore(((MsgInt)msg)._Value);
        return MsgRstInt.One;
    }
}
