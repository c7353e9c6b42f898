namespace JyCommon;

internal sealed class VideoMgr(string[] ids) : FullScreenSlot<VideoAds>(new VideoAds(Providers.PrimaryAds, ids))
{
    /// <summary>The load time of the video that would play; not above 0 when none would.</summary>
    public int _CanLookVideoTime => (ReadyUnit ?? _BackupAds ?? _PrimaryAds)._CanLookVideoTime;

    public void InitBackup() => _BackupAds = new BackupVideoAds(Providers.BackupAds);

    protected override bool IsReady(VideoAds unit) => unit._CanLookVideoTime > 0;
}
