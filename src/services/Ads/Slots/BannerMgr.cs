namespace JyCommon;

/// <summary>A banner slot: the first source's unit and, at the bottom only, the second source's as a fall-back.</summary>
internal sealed class BannerMgr(AdPosition position, BannerSize size, string[] ids, bool isShow)
{
    private readonly BannerAds _PrimaryAds = new(Providers.PrimaryAds, position, size, ids, isShow);
    private BackupBannerAds? _BackupAds;

    public bool _ShowAds => _PrimaryAds._ShowAds || _BackupAds is { _ShowAds: true };

    public void InitBackup(AdPosition position, BannerSize size, string[] ids, bool isShow)
    {
        if (position == AdPosition.Bottom) _BackupAds = new BackupBannerAds(Providers.BackupAds, size, ids, isShow);
    }

    public void Update()
    {
        _PrimaryAds.Update();
        if (_BackupAds is null) return;

        _BackupAds.Update();
        if (_PrimaryAds._ShowAds) _BackupAds.OnlyHide();
        else _BackupAds.OnlyShow();
    }

    /// <summary>Shows the banner, loading it first if need be.</summary>
    public void BeginLoad()
    {
        _PrimaryAds.BeginLoad(onlyLoad: false);
        _BackupAds?.BeginLoad(onlyLoad: false);
    }

    public void HideAds()
    {
        _PrimaryAds.Hide();
        _BackupAds?.Hide();
    }

    public void SetPos(AdPosition position) => _PrimaryAds._Pos = position;
}
