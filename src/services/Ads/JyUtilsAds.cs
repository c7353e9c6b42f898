namespace JyCommon;

/// <summary>
/// The advertising hub: starts the sources once consent is known, polls the slots, and holds the one pending callback.
/// </summary>
public sealed class JyUtilsAds : Behaviour
{
    private const float LinkRetrySeconds = 5;
    private const double AwaySecondsForInterstitial = 10;

    // What is wanted is remembered before the slots exist, and each is made with its flag.
    private static bool _BannerShowTop;
    private static bool _BannerShowBtm;
    private static bool _BannerShowBig;
    private static AdPosition _BigPos = AdPosition.Top;

    private BannerMgr? _TopAds;
    private BannerMgr? _BtmAds;
    private BannerMgr? _BigAds;
    private VideoMgr? _VideoAds1;
    private VideoMgr? _VideoAds2;
    private InterstitialMgr? _InterAds;
    private InterstitialVideoMgr? _InterVideoAds;

    private Action<bool>? _CallBack;
    private AdKind _requestedKind;
    private Consent _IsChildAds;
    private bool isLinkAdsed;
    private float _secondsToNextLink;
    private double _leftAt;

    private enum Consent
    {
        Unknown,
        NonPersonalized,
        Personalized,
    }

    public static JyUtilsAds? inst { get; private set; }

    /// <summary>Whether a bottom banner is loaded, so that room must be left for it.</summary>
    public static bool _BannerShowAds => inst?._BtmAds is { _ShowAds: true };

    public static bool CanLookVideo => inst?.NextVideoSlot is not null;

    public static bool _CanLookInterVideo => inst?._InterVideoAds is { IsLoaded: true };

    /// <summary>Of the ready slots, the one that loaded its video earlier; the first on a tie.</summary>
    private VideoMgr? NextVideoSlot => (_VideoAds1, _VideoAds2) switch
    {
        ({ IsLoaded: true } first, { IsLoaded: true } second) =>
            first._CanLookVideoTime <= second._CanLookVideoTime ? first : second,
        ({ IsLoaded: true } first, _) => first,
        (_, { IsLoaded: true } second) => second,
        _ => null,
    };

    /// <summary>
    /// Answers true for the reward, false when no video could be shown, and not at all when it is closed early.
    /// </summary>
    public static void OnShowVideo(Action<bool>? cb) => inst!.Request(AdKind.Video, inst.NextVideoSlot, cb);

    /// <summary>Answers whether the interstitial ran.</summary>
    public static void OnShowInterstitial(Action<bool>? cb) => inst!.Request(AdKind.Interstitial, inst._InterAds, cb);

    /// <summary>Answers whether the reward was earned.</summary>
    public static void OnShowInterVideo(Action<bool>? cb) => inst!.Request(AdKind.RewardedInterstitial, inst._InterVideoAds, cb);

    /// <summary>The native side's answer to the consent request.</summary>
    public void OkBack(string status)
    {
        _IsChildAds = status switch
        {
            "NON_PERSONALIZED" => Consent.NonPersonalized,
            "PERSONALIZED" => Consent.Personalized,
            _ => _IsChildAds,
        };
        if (_IsChildAds != Consent.Unknown) InitAds();
    }

    internal static void OnShowTopBanner() => Switch(inst?._TopAds, _BannerShowTop = true);

    internal static void TopBannerDestory() => Switch(inst?._TopAds, _BannerShowTop = false);

    internal static void OnShowBannerBtm() => Switch(inst?._BtmAds, _BannerShowBtm = true);

    internal static void BtmBannerDestory() => Switch(inst?._BtmAds, _BannerShowBtm = false);

    internal static void OnShowBigBanner(AdPosition pos)
    {
        _BigPos = pos;
        inst?._BigAds?.SetPos(pos);
        Switch(inst?._BigAds, _BannerShowBig = true);
    }

    internal static void BigBannerDestory() => Switch(inst?._BigAds, _BannerShowBig = false);

    protected override void OnCreate() => inst = this;

    protected override void OnFrame()
    {
        LinkAds();
        Poll(AdKind.Video, _VideoAds1);
        Poll(AdKind.Video, _VideoAds2);
        Poll(AdKind.Interstitial, _InterAds);
        Poll(AdKind.RewardedInterstitial, _InterVideoAds);
        _TopAds?.Update();
        _BtmAds?.Update();
        _BigAds?.Update();
    }

    protected override void OnPresence(bool present)
    {
        if (!present)
        {
            _leftAt = Time.Real;
            SDKUtils.inst.SetBadger(Msg.GetTaskRed());
        }
        else if (Time.Real - _leftAt > AwaySecondsForInterstitial)
        {
            _leftAt = Time.Real;
            if (_CallBack is null) OnShowInterstitial(null);
        }
    }

    protected override void OnPause(bool paused) => Providers.BackupAds.OnApplicationPause(paused);

    private static void Switch(BannerMgr? slot, bool wanted)
    {
        if (wanted) slot?.BeginLoad();
        else slot?.HideAds();
    }

    private void Request<TUnit>(AdKind kind, FullScreenSlot<TUnit>? slot, Action<bool>? cb) where TUnit : FullScreenAds
    {
        (_requestedKind, _CallBack) = (kind, cb);
        if (slot is { IsLoaded: true }) slot.Show();
        else CallBack(false);
    }

    private void Poll<TUnit>(AdKind kind, FullScreenSlot<TUnit>? slot) where TUnit : FullScreenAds
    {
        AdResult result = slot?.Update() ?? AdResult.Nothing;
        if (result != AdResult.Nothing && kind == _requestedKind) CallBack(result == AdResult.Success);
    }

    // Cleared first, since the callback may make the next request.
    private void CallBack(bool result)
    {
        Action<bool>? pending = _CallBack;
        _CallBack = null;
        pending?.Invoke(result);
    }

    private void LinkAds()
    {
        if (isLinkAdsed || !Providers.PrimaryAds.IsReachable) return;
        _secondsToNextLink -= Time.Delta;
        if (_secondsToNextLink >= 0) return;

        _secondsToNextLink = LinkRetrySeconds;
        Providers.PrimaryAds.Start("", static () => Providers.PrimaryAds.SetConsent(ageRestricted: true, granted: true));
        Providers.Native.RequestConsentInfoUpdate(AdsData.releaseID, AppParam._PrivacyURL);
    }

    private void InitAds()
    {
        if (isLinkAdsed) return;
        isLinkAdsed = true;
        Providers.BackupAds.Start(AdsData._BackupAppKey, SdkInitializationCompletedEvent);

        _VideoAds1 = SlotFor(AdsData._VideoIDs1, ids => new VideoMgr(ids));
        _VideoAds2 = SlotFor(AdsData._VideoIDs2, ids => new VideoMgr(ids));
        _InterVideoAds = SlotFor(AdsData._IntersVideoIDs, ids => new InterstitialVideoMgr(ids));
        _InterAds = SlotFor(AdsData._IntersIDs, ids => new InterstitialMgr(ids));
        _TopAds = SlotFor(AdsData._BannerIDs, ids => new BannerMgr(AdPosition.Top, BannerSize.Adaptive, ids, _BannerShowTop));
        _BtmAds =
            SlotFor(AdsData._BtmBannerIDs, ids => new BannerMgr(AdPosition.Bottom, BannerSize.Adaptive, ids, _BannerShowBtm));
        _BigAds = SlotFor(AdsData._BigBannerIDs, ids => new BannerMgr(_BigPos, BannerSize.MediumRectangle, ids, _BannerShowBig));

        // Without a slot there is no place for the second source either, so the kind is off altogether.
        static T? SlotFor<T>(string[] ids, Func<string[], T> make) where T : class => ids.Length > 0 ? make(ids) : null;
    }

    private void SdkInitializationCompletedEvent()
    {
        _BtmAds?.InitBackup(AdPosition.Bottom, BannerSize.Standard, AdsData._BackupBannerID, _BannerShowBtm);
        _InterAds?.InitBackup();
        _VideoAds1?.InitBackup();
    }
}
