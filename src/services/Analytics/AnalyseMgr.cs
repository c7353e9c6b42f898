/*
 * Subscribes to one log message and three level messages and forwards their values, so that
 * senders need no reference to the analytics code.
 */
namespace JyCommon;

/// <summary>Turns the analytics messages into calls of <see cref="AnalyseUtils"/>.</summary>
public sealed class AnalyseMgr : MessagerBase, IMgr
{
    public void InitMgr()
    {
        Bind(MsgString2.AnalyticsLog, static log => AnalyseUtils.Event(log._Value1, log._Value2));
        BindLevel(MsgInt.AnalyticsLvEnter, AnalyseUtils.StartLevel);
        BindLevel(MsgInt.AnalyticsLvSuccess, AnalyseUtils.FinishLevel);
        BindLevel(MsgInt.AnalyticsLvFail, AnalyseUtils.FailLevel);
    }

    /// <summary>
    /// Unwraps the level number, so that the three reports can be passed as plain methods.
    /// </summary>
    private void BindLevel(Message<MsgInt> message, Action<int> report) => Bind(message, level => report(level._Value));
}
