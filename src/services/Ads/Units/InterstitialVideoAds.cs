namespace JyCommon;

/// <summary>A rewarded interstitial. Unlike a video, it reports a failure when it is closed before its reward.</summary>
internal sealed class InterstitialVideoAds(IAdSource source, string[] ids)
    : FullScreenAds(AdKind.RewardedInterstitial, source, ids)
{
    public bool _CanLookVideo { get; private set; }

    protected override float RefashTime => 20;

    public override void OnLoaded()
    {
        base.OnLoaded();
        _CanLookVideo = true;
    }

    public override void OnOpened() => (_Status, _CanLookVideo) = (ADS_STATUS.NONE, false);

    public override void OnShowFailed() => (_Status, _CanLookVideo) = (ADS_STATUS.CLOSE, false);

    public override void OnClosed()
    {
        if (_Status != ADS_STATUS.SHOW) _Status = ADS_STATUS.CLOSE;
    }
}
