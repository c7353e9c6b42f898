namespace JyCommon;

/// <summary>The second source's rewarded video. The source loads by itself, and the unit only follows its events.</summary>
internal sealed class BackupVideoAds(IAdSource source) : VideoAds(source, [])
{
    protected override void Load() => Ad ??= Source.FollowVideos(this);
}
