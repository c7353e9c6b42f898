namespace JyCommon;

/// <summary>Sends on the bus. A send gives null when nobody answers; the named questions then give 0 or false.</summary>
public static class Msg
{
    public static IMsgRst? Send(MsgID id) => Send(MsgNil.Get(id));

    public static IMsgRst? Send(MsgID id, int value) => Send(MsgInt.Get(id, value));

    public static IMsgRst? Send(MsgID id, int value1, int value2) => Send(MsgInt2.Get(id, value1, value2));

    public static IMsgRst? Send(MsgID id, int value1, int value2, int value3) => Send(MsgInt3.Get(id, value1, value2, value3));

    public static IMsgRst? Send(MsgID id, int value1, int value2, int value3, int value4) =>
        Send(MsgInt4.Get(id, value1, value2, value3, value4));

    public static IMsgRst? Send(MsgID id, long value) => Send(MsgLong.Get(id, value));

    public static IMsgRst? Send(MsgID id, string text) => Send(MsgString.Get(id, text));

    public static IMsgRst? Send(MsgID id, string text1, string text2) => Send(MsgString2.Get(id, text1, text2));

    public static IMsgRst? Send(MsgID id, string text, long value) => Send(MsgStringLong.Get(id, text, value));

    public static IMsgRst? Send(MsgID id, int value1, int value2, Action? callback) =>
        Send(MsgInt2Cb.Get(id, value1, value2, callback));

    public static IMsgRst? Send(MsgID id, string text, int value, Action? callback) =>
        Send(MsgStringCb.Get(id, text, value, callback));

    public static IMsgRst? Send(MsgID id, Action<bool>? callback) => Send(MsgCallBackBool.Get(id, callback));

    public static IMsgRst? Send(MsgID id, Action<bool>? callback, string description) =>
        Send(MsgCallBackBoolStr.Get(id, callback, description));

    public static IMsgRst? Send(MsgID id, Vector2 point) => Send(MsgVec.Get(id, point));

    public static IMsgRst? Send(MsgID id, int value, Vector2 point) => Send(MsgIntVec2.Get(id, value, point));

    public static IMsgRst? Send(MsgID id, int value1, int value2, Vector2 point) =>
        Send(MsgInt2Vec2.Get(id, value1, value2, point));

    public static IMsgRst? Send(MsgID id, Vector2 point, bool flag) => Send(MsgVec2B.Get(id, flag, point));

    public static IMsgRst? Send(MsgID id, Vector2 start, Vector2 end, Action? callback) =>
        Send(MsgCbVec2.Get(id, start, end, callback));

    public static IMsgRst? Send(MsgID id, TaskData task) => Send(MsgTaskData.Get(id, task));

    public static IMsgRst? Send(MsgID id, TaskType type, int amount, bool isAdd) => Send(MsgTaskType.Get(id, type, amount, isAdd));

    public static IMsgRst? Send(IMsg msg) => MessageCenter.SendMessage(msg);

    /// <summary>Reports progress to the tasks: an amount to add or, without <paramref name="isAdd"/>, the new total.</summary>
    public static void CompleteTask(TaskType type, int amount = 1, bool isAdd = true) => Send(MsgID.CompleteTask, type, amount, isAdd);

    /// <summary>Shows a rewarded video. The callback tells whether the reward was earned.</summary>
    public static void ShowVideo(Action<bool>? callback) => Send(MsgID.ShowVideo, callback);

    /// <summary>Shows a rewarded interstitial. The callback tells whether the reward was earned.</summary>
    public static void ShowIntersVideo(Action<bool>? callback) => Send(MsgID.ShowIntersVideo, callback);

    public static void ShowInterstitial(Action<bool>? callback) => Send(MsgID.ShowInterstitial, callback);

    public static bool HasVideo() => Send(MsgID.HasVideo)?._B ?? false;

    public static bool HasIntersVideo() => Send(MsgID.HasInterstitialVideo)?._B ?? false;

    public static int GetCoins() => Send(MsgID.GetCoin)?._I ?? 0;

    public static void InComeCoins(int coins, string reason)
    {
        Send(MsgID.InCome, coins);
        AnalyticsLog("InCome", reason);
    }

    /// <summary>Spends coins. False, with nothing spent, when the wallet holds too few.</summary>
    public static bool UseCoin(int coins) => Send(MsgID.UseCoin, coins)?._B ?? false;

    public static void AnalyticsLog(string title, string description) => Send(MsgID.AnalyticsLog, title, description);

    public static void PlaySound(string name) => Send(MsgID.PlayClipSound, name);

    /// <summary>
    /// Flies <paramref name="lastIcon"/> + 1 icons, coins unless <paramref name="url"/> names another picture, and calls back when
    /// the last has landed. <paramref name="target"/> pulses at every landing.
    /// </summary>
    public static void PlayLoopBeizer(
        Vector2 start, Vector2 end, Action? callback, Node? target, float scale, string? url, int lastIcon) =>
        Send(MsgCbVec2Img.Get(MsgID.PlayLoopBeizer, start, end, callback, target, scale, url, lastIcon));

    /// <summary>How many tasks can be claimed.</summary>
    public static int GetTaskRed() => Send(MsgID.GetTaskRed)?._I ?? 0;
}
