namespace JyCommon;

/// <summary>A banner. It is loaded in advance whether or not it is wanted, and kept hidden until it is.</summary>
internal class BannerAds(IAdSource source, AdPosition position, BannerSize size, string[] ids, bool isShow) : IAds(source, ids)
{
    /// <summary>Takes effect at the next show or load.</summary>
    public AdPosition _Pos { get; set; } = position;

    public bool _ShowAds => _Status == ADS_STATUS.DONE;

    protected bool _NeedOpen { get; private set; } = isShow;

    protected IBannerView? View { get; private set; }

    public override void BeginLoad(bool onlyLoad)
    {
        _NeedOpen |= !onlyLoad;
        if (_IDs.Length == 0) return;

        if (_Status == ADS_STATUS.NONE) base.BeginLoad(onlyLoad);
        else if (_ShowAds && !onlyLoad) Show();
    }

    public override void Show()
    {
        View?.Show();
        View?.SetPosition(_Pos);
    }

    public void Hide()
    {
        View?.Hide();
        _NeedOpen = false;
    }

    public override void OnLoaded()
    {
        _Status = ADS_STATUS.DONE;
        if (_NeedOpen) Show();
        else Hide();
    }

    protected override void Load()
    {
        _Status = ADS_STATUS.LOAD;
        View?.Destroy();
        View = Source.LoadBanner(CreateAdRequest(), size, _Pos, this);
    }

    protected override void GiveUp()
    {
        View?.Destroy();
        View = null;
        _Status = ADS_STATUS.NONE;
    }
}
