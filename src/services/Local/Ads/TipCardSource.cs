namespace JyCommon;

/// <summary>The in-house ad source: tips about the five games. It needs no network and learns nothing about the player.</summary>
internal sealed class TipCardSource : IAdSource
{
    public bool IsReachable => true;

    public void Start(string appKey, Action ready) => Runtime.Post(ready);

    public void SetConsent(bool ageRestricted, bool granted) { }

    public void OnApplicationPause(bool paused) { }

    public IBannerView LoadBanner(AdRequest request, BannerSize size, AdPosition position, ILoadListener listener)
    {
        Runtime.Post(listener.OnLoaded);
        return new TipBanner(size, position);
    }

    public IFullScreenAd Load(AdKind kind, AdRequest request, IFullScreenListener listener) =>
        new TipAd(kind, listener, refills: false);

    public IFullScreenAd FollowVideos(IFullScreenListener listener) => new TipAd(AdKind.Video, listener, refills: true);
}
