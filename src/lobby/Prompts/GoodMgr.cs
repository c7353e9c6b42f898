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

    /// <summary>Rated already, or there is nowhere to rate: the player is not asked.</summary>
    private static bool _AsksNoMore => _OpenedStore || !SDKUtils.inst.HasStorePage;

    public void InitMgr()
    {
        Bind(MsgInt.OpenGoodWnd, OpenGoodWnd);
        this.BindDone(MsgID.SendGood, SendGood);
        Bind(MsgID.CanReview, _ => MsgRstBool.Get(_AsksNoMore));
    }

    public bool OnUpdate(int tick)
    {
        _Timeing += tick;
        return true;
    }

    // A press counts even when no browser opened the page, or else nothing the player does could stop the prompt.
    private static void SendGood()
    {
        SDKUtils.inst.JumpAppStore();
        PrefsMgr.SetInt(OpenedKey, 1);
    }

    private IMsgRst OpenGoodWnd(MsgInt msg)
    {
        bool forced = msg._Value == 1;
        if (forced || (_Timeing > _MaxTime && !_AsksNoMore)) _UI.Open();
        return MsgRstInt.One;
    }
}
