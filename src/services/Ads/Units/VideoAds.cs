namespace JyCommon;

/// <summary>A rewarded video. One that is closed before its reward reports nothing.</summary>
internal class VideoAds(IAdSource source, string[] ids) : FullScreenAds(AdKind.Video, source, ids)
{
    public const int Spent = -1;

    /// <summary>The whole seconds of game time at which the video was loaded; above 0 exactly while one is ready.</summary>
    public int _CanLookVideoTime { get; private set; }

    protected override float RefashTime => 20;

    public override void OnLoaded()
    {
        base.OnLoaded();
        _CanLookVideoTime = Math.Max(1, (int)Time.Now);
    }

    public override void OnOpened() => (_Status, _CanLookVideoTime) = (ADS_STATUS.NONE, Spent);

    public override void OnShowFailed() => (_Status, _CanLookVideoTime) = (ADS_STATUS.CLOSE, Spent);

    public override void OnClosed() { }
}
