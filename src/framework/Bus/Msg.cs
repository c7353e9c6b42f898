namespace JyCommon;

/// <summary>
/// Sends on the bus: a bare <see cref="MsgID"/> without a payload, a <see cref="Message{TPayload}"/> with the values of its kind.
/// A send gives null when nobody answers; the named questions then give 0 or false.
/// </summary>
public static class Msg
{
    public static IMsgRst? Send(MsgID id) => Send(MsgNil.Get(id));

    public static IMsgRst? Send(Message<MsgInt> message, int value) => Send(MsgInt.Get(message.Id, value));

    public static IMsgRst? Send(Message<MsgInt2> message, int value1, int value2) => Send(MsgInt2.Get(message.Id, value1, value2));

    public static IMsgRst? Send(Message<MsgInt3> message, int value1, int value2, int value3) =>
        Send(MsgInt3.Get(message.Id, value1, value2, value3));

    public static IMsgRst? Send(Message<MsgInt4> message, int value1, int value2, int value3, int value4) =>
        Send(MsgInt4.Get(message.Id, value1, value2, value3, value4));

    public static IMsgRst? Send(Message<MsgLong> message, long value) => Send(MsgLong.Get(message.Id, value));

    public static IMsgRst? Send(Message<MsgString> message, string text) => Send(MsgString.Get(message.Id, text));

    public static IMsgRst? Send(Message<MsgString2> message, string text1, string text2) =>
        Send(MsgString2.Get(message.Id, text1, text2));

    public static IMsgRst? Send(Message<MsgStringLong> message, string text, long value) =>
        Send(MsgStringLong.Get(message.Id, text, value));

    public static IMsgRst? Send(Message<MsgInt2Cb> message, int value1, int value2, Action? callback) =>
        Send(MsgInt2Cb.Get(message.Id, value1, value2, callback));

    public static IMsgRst? Send(Message<MsgStringCb> message, string text, int value, Action? callback) =>
        Send(MsgStringCb.Get(message.Id, text, value, callback));

    public static IMsgRst? Send(Message<MsgCallBackBool> message, Action<bool>? callback) =>
        Send(MsgCallBackBool.Get(message.Id, callback));

    public static IMsgRst? Send(Message<MsgCallBackBoolStr> message, Action<bool>? callback, string description) =>
        Send(MsgCallBackBoolStr.Get(message.Id, callback, description));

    public static IMsgRst? Send(Message<MsgVec> message, Vector2 point) => Send(MsgVec.Get(message.Id, point));

    public static IMsgRst? Send(Message<MsgIntVec2> message, int value, Vector2 point) =>
        Send(MsgIntVec2.Get(message.Id, value, point));

    public static IMsgRst? Send(Message<MsgInt2Vec2> message, int value1, int value2, Vector2 point) =>
        Send(MsgInt2Vec2.Get(message.Id, value1, value2, point));

    public static IMsgRst? Send(Message<MsgVec2B> message, Vector2 point, bool flag) => Send(MsgVec2B.Get(message.Id, flag, point));

    public static IMsgRst? Send(Message<MsgCbVec2> message, Vector2 start, Vector2 end, Action? callback) =>
        Send(MsgCbVec2.Get(message.Id, start, end, callback));

    public static IMsgRst? Send(Message<MsgTaskData> message, TaskData task) => Send(MsgTaskData.Get(message.Id, task));

    public static IMsgRst? Send(Message<MsgTaskType> message, TaskType type, int amount, bool isAdd) =>
        Send(MsgTaskType.Get(message.Id, type, amount, isAdd));

    public static IMsgRst? Send(IMsg msg) => MessageCenter.SendMessage(msg);

    /// <summary>Reports progress to the tasks: an amount to add or, without <paramref name="isAdd"/>, the new total.</summary>
    public static void CompleteTask(TaskType type, int amount = 1, bool isAdd = true) =>
        Send(MsgTaskType.CompleteTask, type, amount, isAdd);

    /// <summary>Shows a rewarded video. The callback tells whether the reward was earned.</summary>
    public static void ShowVideo(Action<bool>? callback) => Send(MsgCallBackBool.ShowVideo, callback);

    /// <summary>Shows a rewarded interstitial. The callback tells whether the reward was earned.</summary>
    public static void ShowIntersVideo(Action<bool>? callback) => Send(MsgCallBackBool.ShowIntersVideo, callback);

    public static void ShowInterstitial(Action<bool>? callback) => Send(MsgCallBackBool.ShowInterstitial, callback);

    public static bool HasVideo() => Send(MsgID.HasVideo)?._B ?? false;

    public static bool HasIntersVideo() => Send(MsgID.HasInterstitialVideo)?._B ?? false;

    public static int GetCoins() => Send(MsgID.GetCoin)?._I ?? 0;

    public static void InComeCoins(int coins, string reason)
    {
        Send(MsgInt.InCome, coins);
        AnalyticsLog("InCome", reason);
    }

    /// <summary>Spends coins. False, with nothing spent, when the wallet holds too few.</summary>
    public static bool UseCoin(int coins) => Send(MsgInt.UseCoin, coins)?._B ?? false;

    public static void AnalyticsLog(string title, string description) => Send(MsgString2.AnalyticsLog, title, description);

    public static void PlaySound(string name) => Send(MsgString.PlayClipSound, name);

    /// <summary>
    /// Flies <paramref name="lastIcon"/> + 1 icons, coins unless <paramref name="url"/> names another picture, and calls back when
    /// the last has landed. <paramref name="target"/> pulses at every landing.
    /// </summary>
    public static void PlayLoopBeizer(
        Vector2 start, Vector2 end, Action? callback, Node? target, float scale, string? url, int lastIcon) =>
        Send(MsgCbVec2Img.Get(MsgCbVec2Img.PlayLoopBeizer.Id, start, end, callback, target, scale, url, lastIcon));

    /// <summary>How many tasks can be claimed.</summary>
    public static int GetTaskRed() => Send(MsgID.GetTaskRed)?._I ?? 0;
}
