namespace JyCommon;

/// <summary>A slot for one kind of full-screen ad: the first source's unit plays if it is ready, else the second's.</summary>
internal abstract class FullScreenSlot<TUnit>(TUnit primary) where TUnit : FullScreenAds
{
    public bool IsLoaded => ReadyUnit is not null;

    protected TUnit _PrimaryAds { get; } = primary;

    protected TUnit? _BackupAds { get; set; }

    protected TUnit? ReadyUnit =>
        IsReady(_PrimaryAds) ? _PrimaryAds : _BackupAds is not null && IsReady(_BackupAds) ? _BackupAds : null;

    /// <summary>At most one result a frame: when the first unit has one, the second's waits.</summary>
    public AdResult Update()
    {
        AdResult result = _PrimaryAds.Update();
        return result == AdResult.Nothing && _BackupAds is not null ? _BackupAds.Update() : result;
    }

    public void Show() => ReadyUnit?.Show();

    protected abstract bool IsReady(TUnit unit);
}
