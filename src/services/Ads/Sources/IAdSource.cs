namespace JyCommon;

/// <summary>Where ads come from. Listeners hear of events on the main thread, never inside the call that caused them.</summary>
public interface IAdSource
{
    bool IsReachable { get; }

    /// <summary>May be called again while the source is starting. A source that needs no key gets the empty text.</summary>
    void Start(string appKey, Action ready);

    void SetConsent(bool ageRestricted, bool granted);

    void OnApplicationPause(bool paused);

    IBannerView LoadBanner(AdRequest request, BannerSize size, AdPosition position, ILoadListener listener);

    IFullScreenAd Load(AdKind kind, AdRequest request, IFullScreenListener listener);

    /// <summary>
    /// A rewarded video that the source refills by itself. It counts as loaded each time that one becomes available.
    /// </summary>
    IFullScreenAd FollowVideos(IFullScreenListener listener);
}
