/*
 * Stands in for an ad network and keeps each ad and banner that the game requests, in order, so
 * that a test can look one up and play the network's part. Loading only records the request with
 * its listener. The test then calls Arrive or the listener itself, and reads from IsLoaded, Shows
 * and IsShown what the game did.
 */
namespace Pomelu.Tests.Services;

/// <summary>An ad source that does nothing by itself: the test raises every event through an ad's listener.</summary>
internal sealed class ScriptedAdSource : IAdSource
{
    public List<ScriptedAd> Ads { get; } = [];

    public List<ScriptedBanner> Banners { get; } = [];

    public bool IsReachable { get; set; } = true;

    /// <summary>The latest ad that was asked for under a unit id.</summary>
    public ScriptedAd this[string unitId] => Ads.Last(ad => ad.UnitId == unitId);

    public ScriptedAd Latest(AdKind kind) => Ads.Last(ad => ad.Kind == kind);

    /// <summary>
    /// Posts the callback instead of calling it, so ready never runs inside Start.
    /// </summary>
    public void Start(string appKey, Action ready) => Runtime.Post(ready);

    public void SetConsent(bool ageRestricted, bool granted) { }

    public void OnApplicationPause(bool paused) { }

    public IBannerView LoadBanner(AdRequest request, BannerSize size, AdPosition position, ILoadListener listener)
    {
        Banners.Add(new ScriptedBanner(request.UnitId, listener) { Position = position });
        return Banners[^1];
    }

    public IFullScreenAd Load(AdKind kind, AdRequest request, IFullScreenListener listener)
    {
        Ads.Add(new ScriptedAd(kind, request.UnitId, listener));
        return Ads[^1];
    }

    /// <summary>
    /// Recorded like any other video, so Latest(AdKind.Video) finds it.
    /// </summary>
    public IFullScreenAd FollowVideos(IFullScreenListener listener) => Load(AdKind.Video, new AdRequest("", ""), listener);
}

internal sealed record ScriptedAd(AdKind Kind, string UnitId, IFullScreenListener Listener) : IFullScreenAd
{
    public bool IsLoaded { get; private set; }

    public int Shows { get; private set; }

    /// <summary>
    /// IsLoaded is set before the listener hears of it. The other way round, a listener that shows
    /// the ad at once would have its Show undone, and the ad would look loaded again.
    /// </summary>
    public ScriptedAd Arrive()
    {
        IsLoaded = true;
        Listener.OnLoaded();
        return this;
    }

    /// <summary>
    /// Showing uses the ad up: it takes another Arrive to make it loaded again.
    /// </summary>
    public void Show() => (IsLoaded, Shows) = (false, Shows + 1);
}

internal sealed record ScriptedBanner(string UnitId, ILoadListener Listener) : IBannerView
{
    public bool IsShown { get; private set; }

    public AdPosition Position { get; set; }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void SetPosition(AdPosition position) => Position = position;

    public void Destroy() => IsShown = false;
}
