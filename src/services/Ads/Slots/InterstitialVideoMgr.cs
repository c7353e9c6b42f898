namespace JyCommon;

/// <summary>The slot of the rewarded interstitial, which has no second source.</summary>
internal sealed class InterstitialVideoMgr(string[] ids)
    : FullScreenSlot<InterstitialVideoAds>(new InterstitialVideoAds(Providers.PrimaryAds, ids))
{
    protected override bool IsReady(InterstitialVideoAds unit) => unit._CanLookVideo;
}
