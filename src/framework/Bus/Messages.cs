/*
 * Pairs message ids with the payload class each one travels with, so that a member binds through a
 * typed key such as MsgInt.UpLv and gets its payload already cast. Each key wraps only an id; it
 * holds no handler and sends nothing. MessagerBase.Bind takes the id out of the key and wraps the
 * handler in a cast to the key's kind, and the bus then finds that handler by the id alone. The
 * fields don't depend on one another, so their order is free, but the class that a key sits in
 * decides what its handlers may read.
 */
namespace JyCommon;

// The messages that carry a payload, each listed under its kind. A message that is sent with one of two kinds, or with
// none, is listed under each kind it carries.

public sealed partial class MsgInt
{
    /// <summary>
    /// The id itself doesn't know its payload, so nothing here checks the pairing.
    /// Bind(MsgInt.TaskRed, handler) stores a handler that runs (MsgInt)msg; if the id arrives with
    /// a record of another class, that cast throws in the middle of the send, and the members after
    /// it aren't called.
    /// </summary>
    public static readonly Message<MsgInt> TaskRed = new(MsgID.TaskRed);
    public static readonly Message<MsgInt> ShowScoreTip = new(MsgID.ShowScoreTip);
    public static readonly Message<MsgInt> OpenGoodWnd = new(MsgID.OpenGoodWnd);
    public static readonly Message<MsgInt> OpenPauseWnd = new(MsgID.OpenPauseWnd);
    public static readonly Message<MsgInt> UpLv = new(MsgID.UpLv);
    public static readonly Message<MsgInt> AdsPos = new(MsgID.AdsPos);
    public static readonly Message<MsgInt> MainSelectGame = new(MsgID.MainSelectGame);
    public static readonly Message<MsgInt> OpenShopTipsWnd = new(MsgID.OpenShopTipsWnd);
    public static readonly Message<MsgInt> UseCoin = new(MsgID.UseCoin);
    public static readonly Message<MsgInt> InCome = new(MsgID.InCome);
    public static readonly Message<MsgInt> RefashCoin = new(MsgID.RefashCoin);
    public static readonly Message<MsgInt> GetPrice = new(MsgID.GetPrice);
    public static readonly Message<MsgInt> SwitchSoundStatus = new(MsgID.SwitchSoundStatus);
    public static readonly Message<MsgInt> SwitchBgSoundStatus = new(MsgID.SwitchBgSoundStatus);
    public static readonly Message<MsgInt> OpenVibrator = new(MsgID.OpenVibrator);
    public static readonly Message<MsgInt> CompareScore = new(MsgID.CompareScore);
    public static readonly Message<MsgInt> AnalyticsLvEnter = new(MsgID.AnalyticsLvEnter);
    public static readonly Message<MsgInt> AnalyticsLvSuccess = new(MsgID.AnalyticsLvSuccess);
    public static readonly Message<MsgInt> AnalyticsLvFail = new(MsgID.AnalyticsLvFail);
    public static readonly Message<MsgInt> RefashButtom = new(MsgID.RefashButtom);
    public static readonly Message<MsgInt> RestartVexa = new(MsgID.RestartVexa);
    public static readonly Message<MsgInt> ElsBest = new(MsgID.ElsBest);
    public static readonly Message<MsgInt> ElsUnGuide1 = new(MsgID.ElsUnGuide1);
    public static readonly Message<MsgInt> AddShow = new(MsgID.AddShow);
    public static readonly Message<MsgInt> SelectedDiceTool = new(MsgID.SelectedDiceTool);
    public static readonly Message<MsgInt> EnterBubbleWnd = new(MsgID.EnterBubbleWnd);
    public static readonly Message<MsgInt> OpenZiravodContinue = new(MsgID.OpenZiravodContinue);
    /// <summary>
    /// The same id is also listed under MsgInt2Cb, so a member that takes both kinds needs the Bind
    /// overload with two keys, which picks the handler by the payload's class. Two separate Binds
    /// won't do: the second is dropped because the id is already bound, and the first throws on the
    /// other kind.
    /// </summary>
    public static readonly Message<MsgInt> TextTop = new(MsgID.TextTop);

    // Also sent without a payload.
    public static readonly Message<MsgInt> OpenTaskWnd = new(MsgID.OpenTaskWnd);
    /// <summary>
    /// A send without the payload fails the cast in the plain typed Bind. BindOptional uses "as"
    /// instead and hands the handler null, so the handler must test for null before it reads the
    /// number.
    /// </summary>
    public static readonly Message<MsgInt> OpenBubble = new(MsgID.OpenBubble);
    public static readonly Message<MsgInt> OpenBubbleLevelWnd = new(MsgID.OpenBubbleLevelWnd);
}

public sealed partial class MsgInt2
{
    public static readonly Message<MsgInt2> SetVibrator = new(MsgID.SetVibrator);
    public static readonly Message<MsgInt2> OpenGuide = new(MsgID.OpenGuide);
    public static readonly Message<MsgInt2> TestPullBottle = new(MsgID.TestPullBottle);
    public static readonly Message<MsgInt2> SwitchButtom = new(MsgID.SwitchButtom);
    public static readonly Message<MsgInt2> ZiravodHnit = new(MsgID.ZiravodHnit);
}

public sealed partial class MsgInt3
{
    public static readonly Message<MsgInt3> ElsAddScore = new(MsgID.ElsAddScore);
}

public sealed partial class MsgString
{
    /// <summary>
    /// With no member bound to the id, a send calls nothing and returns null, yet the payload still
    /// goes back to its pool.
    /// </summary>
    public static readonly Message<MsgString> PlayClipSound = new(MsgID.PlayClipSound);
    public static readonly Message<MsgString> PlayLoopSound = new(MsgID.PlayLoopSound);
    public static readonly Message<MsgString> PlayBgSound = new(MsgID.PlayBgSound);
    public static readonly Message<MsgString> BeginRealTimePhb = new(MsgID.BeginRealTimePhb);
    public static readonly Message<MsgString> TextLoop = new(MsgID.TextLoop);
    public static readonly Message<MsgString> TextTip = new(MsgID.TextTip);

    // Also sent without a payload.
    public static readonly Message<MsgString> OpenShop = new(MsgID.OpenShop);
    public static readonly Message<MsgString> StopLoopSound = new(MsgID.StopLoopSound);
    public static readonly Message<MsgString> OpenSourcePhb = new(MsgID.OpenSourcePhb);
}

public sealed partial class MsgString2
{
    /// <summary>
    /// Members bound to one id all receive the same record, in the order in which they joined, so a
    /// handler that changes the payload changes it for those after it.
    /// </summary>
    public static readonly Message<MsgString2> AnalyticsLog = new(MsgID.AnalyticsLog);
}

public sealed partial class MsgStringLong
{
    public static readonly Message<MsgStringLong> ReportScore = new(MsgID.ReportScore);
}

public sealed partial class MsgInt2Vec2
{
    public static readonly Message<MsgInt2Vec2> DiceRefreshSuper = new(MsgID.DiceRefreshSuper);
}

public sealed partial class MsgVec2B
{
    public static readonly Message<MsgVec2B> GetDPos = new(MsgID.GetDPos);
}

public sealed partial class MsgInt2Cb
{
    public static readonly Message<MsgInt2Cb> OpenShuffleShop = new(MsgID.OpenShuffleShop);
    public static readonly Message<MsgInt2Cb> OpenDiceResultWnd = new(MsgID.OpenDiceResultWnd);
    public static readonly Message<MsgInt2Cb> OpenContinue = new(MsgID.OpenContinue);
    public static readonly Message<MsgInt2Cb> DiceMaskOpen = new(MsgID.DiceMaskOpen);
    public static readonly Message<MsgInt2Cb> OpenZiravodStart = new(MsgID.OpenZiravodStart);
    public static readonly Message<MsgInt2Cb> OpenZiravodNoMove = new(MsgID.OpenZiravodNoMove);

    // Also sent as a plain number.
    public static readonly Message<MsgInt2Cb> TextTop = new(MsgID.TextTop);
}

public sealed partial class MsgStringCb
{
    public static readonly Message<MsgStringCb> OpenDiceNullStep = new(MsgID.OpenDiceNullStep);
}

public sealed partial class MsgCallBackBool
{
    /// <summary>
    /// The payload is reset as soon as the last handler returns. A handler that finishes its work
    /// later must first copy out what it needs, not keep the record.
    /// </summary>
    public static readonly Message<MsgCallBackBool> ShowVideo = new(MsgID.ShowVideo);
    public static readonly Message<MsgCallBackBool> ShowInterstitial = new(MsgID.ShowInterstitial);
    public static readonly Message<MsgCallBackBool> ShowIntersVideo = new(MsgID.ShowIntersVideo);
}

public sealed partial class MsgCallBackBoolStr
{
    public static readonly Message<MsgCallBackBoolStr> OpenShowCoin = new(MsgID.OpenShowCoin);
}

public sealed partial class MsgCbVec2Img
{
    public static readonly Message<MsgCbVec2Img> PlayBeizer = new(MsgID.PlayBeizer);
    public static readonly Message<MsgCbVec2Img> PlayLoopBeizer = new(MsgID.PlayLoopBeizer);
}

public sealed partial class MsgTaskData
{
    public static readonly Message<MsgTaskData> ChengjiuTip = new(MsgID.ChengjiuTip);
}

public sealed partial class MsgTaskType
{
    /// <summary>
    /// The kind covers the request alone. A handler's result is a separate IMsgRst, and when
    /// several members answer, the sender gets the last one's, even if that is null.
    /// </summary>
    public static readonly Message<MsgTaskType> CompleteTask = new(MsgID.CompleteTask);
}
