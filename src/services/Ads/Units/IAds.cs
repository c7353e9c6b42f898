namespace JyCommon;

/// <summary>An ad unit: loads one kind of ad from one source, follows its events, and reports when it is polled.</summary>
internal abstract class IAds(IAdSource source, string[] ids) : ILoadListener
{
    private const string Keyword = "game";

    private int _IdIndex;

    /// <summary>Seconds until another load may start.</summary>
    private float _LastTime;

    public ADS_STATUS _Status { get; protected set; }

    protected IAdSource Source { get; } = source;

    protected string[] _IDs { get; } = ids;

    /// <summary>The least time from the start of one load to the start of the next, in seconds.</summary>
    protected virtual float RefashTime => 15;

    /// <summary>The poll, once a frame: hands over a result that is waiting, and reloads when it is time.</summary>
    public virtual AdResult Update()
    {
        AdResult result = _Status switch
        {
            ADS_STATUS.SHOW => AdResult.Success,
            ADS_STATUS.CLOSE => AdResult.Failure,
            _ => AdResult.Nothing,
        };
        if (result != AdResult.Nothing) _Status = ADS_STATUS.NONE;

        if (_LastTime < 0 && _Status == ADS_STATUS.NONE)
        {
            _LastTime = RefashTime;
            BeginLoad(onlyLoad: true);
            _Status = ADS_STATUS.LOAD;
        }

        _LastTime -= Time.Delta;
        return result;
    }

    public virtual void BeginLoad(bool onlyLoad)
    {
        if (_Status != ADS_STATUS.NONE) return;
        _IdIndex = 0;
        Load();
    }

    public abstract void Show();

    public abstract void OnLoaded();

    public void OnLoadFailed()
    {
        if (++_IdIndex < _IDs.Length) Load();
        else GiveUp();
    }

    /// <summary>Asks the source for an ad of the id whose turn it is.</summary>
    protected abstract void Load();

    /// <summary>The last id has failed too.</summary>
    protected abstract void GiveUp();

    protected AdRequest CreateAdRequest() => new(_IdIndex < _IDs.Length ? _IDs[_IdIndex] : "", Keyword);
}
