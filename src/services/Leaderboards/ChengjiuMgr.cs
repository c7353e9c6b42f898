namespace JyCommon;

/// <summary>Shows the pop-up for a rival who has been passed.</summary>
public sealed class ChengjiuMgr : MessagerBase, IMgr
{
    private readonly ChengjiuTips _Tips = new();

    public void InitMgr() => Bind(MsgInt.ShowScoreTip, ShowScoreTip);

    private IMsgRst ShowScoreTip(MsgInt msg)
    {
        _Tips.Open();
        _Tips.ShowScore(msg._Value);
        return MsgRstInt.One;
    }
}
