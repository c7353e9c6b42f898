namespace JyCommon;

/// <summary>The prompt at start-up: none at the first launch, then a rating (until one was given) and sharing in turns.</summary>
public sealed class AutoMgr : MessagerBase, IMgr
{
    private const string Key = "AutoFirst";

    public void InitMgr() => this.BindDone(MsgID.AutoOpenWnd, Prompt);

    private static void Prompt()
    {
        int earlierLaunches = PrefsMgr.GetInt(Key);
        PrefsMgr.SetInt(Key, earlierLaunches + 1);
        if (earlierLaunches == 0) return;

        if (int.IsEvenInteger(earlierLaunches)) Msg.Send(MsgID.OpenShareFriend);
        else if (Msg.Send(MsgID.CanReview) is { _B: false }) Msg.Send(MsgInt.OpenGoodWnd, 1);
    }
}
