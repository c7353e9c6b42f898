namespace JyCommon;

/// <summary>The player's level, and the experience gathered within it.</summary>
public sealed class ExpMgr : MessagerBase, IMgr
{
    private const string _ExpSys_CurLv = "ExpSys_CurLv";
    private const string _ExpSys_CurExp = "ExpSys_CurExp";
    private const float GiftDelaySeconds = 0.5f;

    private readonly LevelTipsWnd _LevelTipsWnd = new();
    private int _CurLv;
    private int _CurExp;

    /// <summary>What it takes to leave the current level; null beyond the table.</summary>
    private int? Needed => ExpManager.GetSingleData(_CurLv)?._Exp;

    public void InitMgr()
    {
        _CurLv = Math.Max(1, PrefsMgr.GetInt(_ExpSys_CurLv, 1));
        _CurExp = Math.Max(0, PrefsMgr.GetInt(_ExpSys_CurExp));

        Bind(MsgInt.UpLv, OnUpLv);
        Bind(MsgID.GetExp, _ => MsgRstFloat.Get((float)_CurExp / Needed ?? 0));
        Bind(MsgID.GetExpInt, _ => MsgRstInt.Get(ExpManager.GetSumExp(_CurLv - 1) + _CurExp));
        Bind(MsgID.GetLv, _ => MsgRstInt.Get(_CurLv));
    }

    private IMsgRst? OnUpLv(MsgInt msg)
    {
        _CurExp = int.CreateSaturating((long)_CurExp + msg._Value);
        if (Needed is { } needed && _CurExp >= needed) LevelUp(needed);
        PrefsMgr.SetInt(_ExpSys_CurExp, _CurExp);
        return null;
    }

    private void LevelUp(int cost)
    {
        _CurLv++;
        _CurExp -= cost;
        PrefsMgr.SetInt(_ExpSys_CurLv, _CurLv);
        _LevelTipsWnd.Pay(_CurLv);

        // What is left may pay for further levels; each of them then reports the last one reached.
        Msg.Send(MsgInt.UpLv, 0);
        Msg.CompleteTask(TaskType.UpLevel, _CurLv, isAdd: false);
        Msg.Send(MsgInt.AnalyticsLvEnter, _CurLv);
        Msg.Send(MsgInt.AnalyticsLvSuccess, _CurLv);
        Tween.After(GiftDelaySeconds, _LevelTipsWnd.Open);
    }
}
