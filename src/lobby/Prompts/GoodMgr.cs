namespace JyCommon;

/// <summary>Asks for a rating, and remembers whether the store page was ever opened.</summary>
public sealed class GoodMgr : MessagerBase, IMgr, ITime
{
    private const string OpenedKey = "_OpenedStore";

    /// <summary>The milliseconds of play before a request that isn't forced may open the window.</summary>
    private const int _MaxTime = 360_000;

    private readonly GoodWnd _UI = new();
    private long _Timeing;

    private static bool _OpenedStore => PrefsMgr.GetInt(OpenedKey) == 1;

    public void InitMgr()
    {
        Bind(MsgID.OpenGoodWnd, OpenGoodWnd);
        this.BindDone(MsgID.SendGood, SendGood);
        Bind(MsgID.CanReview, _ => MsgRstBool.Get(_OpenedStore));
    }

    public bool OnUpdate(int tick)
    {
        _Timeing += tick;
        return true;
    }

    // A page that never opened leaves the prompt to come back.
    private static void SendGood()
    {
        if (SDKUtils.inst.JumpAppStore()) PrefsMgr.SetInt(OpenedKey, 1);
    }

    private IMsgRst OpenGoodWnd(IMsg msg)
    {
        bool forced = ((MsgInt)msg)._Value == 1;
        if (forced || (_Timeing > _MaxTime && !_OpenedStore)) _UI.Open();
        return MsgRstInt.One;
    }
}
