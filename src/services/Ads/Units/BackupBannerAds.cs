namespace JyCommon;

/// <summary>The second source's banner, always at the bottom. Its slot shows it only while the first source has none.</summary>
internal sealed class BackupBannerAds(IAdSource source, BannerSize size, string[] ids, bool isShow)
    : BannerAds(source, AdPosition.Bottom, size, ids, isShow)
{
    public void OnlyShow()
    {
        if (_NeedOpen) View?.Show();
    }

    public void OnlyHide()
    {
        if (_NeedOpen) View?.Hide();
    }
}
