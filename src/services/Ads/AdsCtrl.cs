/*
 * Turns ad messages into calls on JyUtilsAds, which InitMgr adds as a component before binding
 * them. Video requests get their callback wrapped, so that an earned reward also advances the two
 * ad tasks. Interstitials pass a time gate, and banner requests are compared with the last mask.
 */
namespace JyCommon;

/// <summary>The ad manager: answers the ad messages, spaces the interstitials and credits watched videos to the tasks.</summary>
public sealed class AdsCtrl : MessagerBase, IMgr
{
    /// <summary>The least real time between two interstitials, and before the first, in seconds.</summary>
    private const double _MaxInterTime = 60;

    private const string NotReady = "广告没有准备好,请保证网络通畅";
    private const float NotReadySeconds = 0.5f;

    private BannerMask _Current;
    private double _InterTime;

    public void InitMgr()
    {
        SDKUtils.inst.Owner.Add<JyUtilsAds>();
        Bind(MsgInt.AdsPos, OnAdsPos);
        Bind(MsgCallBackBool.ShowVideo, OnShowVideo);
        Bind(MsgID.HasVideo, _ => MsgRstInt.Get(JyUtilsAds.CanLookVideo ? 1 : 0));
        Bind(MsgID.HasInterstitialVideo, _ => MsgRstInt.Get(JyUtilsAds._CanLookInterVideo ? 1 : 0));
        Bind(MsgCallBackBool.ShowInterstitial, OnInterstitial);
        Bind(MsgCallBackBool.ShowIntersVideo, ShowIntersVideo);
    }

    internal static void ShowNotReady() =>
        Pop2Txt.Get(AppParam.offxy, MutilLge.GetValue(NotReady) ?? "", NotReadySeconds, Stage.Root);

    private static IMsgRst OnShowVideo(MsgCallBackBool request)
    {
        // The notice doesn't end the request, which still goes on to OnShowVideo with its
        // callback.
        if (!JyUtilsAds.CanLookVideo) ShowNotReady();
        JyUtilsAds.OnShowVideo(WithTaskCredit(request._Cb));
        return MsgRstInt.One;
    }

    private static void ShowIntersVideo(MsgCallBackBool request) => JyUtilsAds.OnShowInterVideo(WithTaskCredit(request._Cb));

    /// <summary>
    /// Runs the caller's callback first, with either result, then reports to the tasks only if the
    /// reward was earned.
    /// </summary>
    private static Action<bool> WithTaskCredit(Action<bool>? callback) => earned =>
    {
        callback?.Invoke(earned);
        if (!earned) return;
        Msg.CompleteTask(TaskType.Daily_Ads);
        Msg.CompleteTask(TaskType.LJ_LookAds);
    };

    private IMsgRst OnInterstitial(MsgCallBackBool request)
    {
        Action<bool>? callback = request._Cb;
        // After an ad at 100 s, a request at 160 is refused with false and one just after it
        // passes. A refusal leaves the time as it is, so asking often doesn't prolong the wait.
        if (Time.Real - _InterTime > _MaxInterTime)
        {
            _InterTime = Time.Real;
            JyUtilsAds.OnShowInterstitial(callback);
        }
        else
        {
            callback?.Invoke(false);
        }

        return MsgRstInt.Zero;
    }

    private IMsgRst OnAdsPos(MsgInt request)
    {
        var mask = (BannerMask)request._Value;
        if (mask == _Current) return MsgRstInt.One;

        _Current = mask;
        if (Asks(BannerMask.Top)) JyUtilsAds.OnShowTopBanner();
        else JyUtilsAds.TopBannerDestory();
        if (Asks(BannerMask.BigTop)) JyUtilsAds.OnShowBigBanner(AdPosition.Top);
        else JyUtilsAds.BigBannerDestory();
        if (Asks(BannerMask.Bottom)) JyUtilsAds.OnShowBannerBtm();
        else JyUtilsAds.BtmBannerDestory();
        // Needs no else: without BigTop the step above has already destroyed the big banner. It
        // must stay below that step, which would otherwise remove the banner shown here.
        if (Asks(BannerMask.BigBottom)) JyUtilsAds.OnShowBigBanner(AdPosition.Bottom);
        return MsgRstInt.One;

        bool Asks(BannerMask banner) => (mask & banner) != 0;
    }
}
