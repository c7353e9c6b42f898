namespace JyCommon;

/// <summary>Turns the analytics messages into calls of <see cref="AnalyseUtils"/>.</summary>
public sealed class AnalyseMgr : MessagerBase, IMgr
{
    public void InitMgr()
    {
        Bind(MsgID.AnalyticsLog, OnLog);
        BindLevel(MsgID.AnalyticsLvEnter, AnalyseUtils.StartLevel);
        BindLevel(MsgID.AnalyticsLvSuccess, AnalyseUtils.FinishLevel);
        BindLevel(MsgID.AnalyticsLvFail, AnalyseUtils.FailLevel);
    }

    private static IMsgRst? OnLog(IMsg msg)
    {
        var log = (MsgString2)msg;
        AnalyseUtils.Event(log._Value1, log._Value2);
        return null;
    }

    private void BindLevel(MsgID id, Action<int> report) => Bind(id, msg =>
    {
        report(((MsgInt)msg)._Value);
        return null;
    });
}
