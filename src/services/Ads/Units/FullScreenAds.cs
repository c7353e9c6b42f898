namespace JyCommon;

/// <summary>A unit whose ad takes the whole screen and ends in a result.</summary>
internal abstract class FullScreenAds(AdKind kind, IAdSource source, string[] ids) : IAds(source, ids), IFullScreenListener
{
    protected IFullScreenAd? Ad { get; set; }

    public override void Show() => Ad?.Show();

    public override void OnLoaded() => EndLoad(ADS_STATUS.DONE);

    public abstract void OnOpened();

    public abstract void OnShowFailed();

    public virtual void OnRewarded() => _Status = ADS_STATUS.SHOW;

    public abstract void OnClosed();

    protected override void Load() => Ad = Source.Load(kind, CreateAdRequest(), this);

    protected override void GiveUp() => EndLoad(ADS_STATUS.NONE);

    // The next ad may load while this one plays, and its news must not wipe out a reward that no poll has seen yet.
    private void EndLoad(ADS_STATUS status)
    {
        if (_Status is not (ADS_STATUS.SHOW or ADS_STATUS.CLOSE)) _Status = status;
    }
}
