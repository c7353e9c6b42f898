namespace JyCommon;

/// <summary>Answers whether the tables are ready. They load on demand, so they always are.</summary>
public sealed class LoadTableMgr : MessagerBase, IMgr
{
    public void InitMgr() => Bind(MsgID.GetTableStatus, _ => MsgRstBool.Get(true));
}
