/*
 * Gives a tip card the life of an ad: filling marks it loaded, showing uses that up, and a close
 * or a failed show spends it. With refills on, spending loads it again; otherwise it stays
 * unloaded for good.
 */
namespace JyCommon;

/// <summary>A full-screen tip as an ad. Its events are posted, so those of a showing wait until the game runs again.</summary>
internal sealed class TipAd : IFullScreenAd
{
    private readonly AdKind _kind;
    private readonly IFullScreenListener _listener;
    private readonly bool _refills;

    public TipAd(AdKind kind, IFullScreenListener listener, bool refills)
    {
        (_kind, _listener, _refills) = (kind, listener, refills);
        Fill();
    }

    public bool IsLoaded { get; private set; }

    public void Show()
    {
        if (!IsLoaded || Runtime.Paused)
        {
            Runtime.Post(_listener.OnShowFailed);
            Spend();
            return;
        }

        IsLoaded = false;
        Runtime.Post(_listener.OnOpened);
        TipCard.Show(rewarded: _kind != AdKind.Interstitial, OnCardClosed);
    }

    private void OnCardClosed(bool earned)
    {
        // The reward is posted ahead of the closing, so a listener can settle it by the time it
        // hears OnClosed.
        if (earned) Runtime.Post(_listener.OnRewarded);
        Runtime.Post(_listener.OnClosed);
        Spend();
    }

    private void Spend()
    {
        IsLoaded = false;
        if (_refills) Fill();
    }

    /// <summary>
    /// Posted even from the constructor, so that the owner can hold the ad before OnLoaded reaches
    /// it.
    /// </summary>
    private void Fill() => Runtime.Post(() =>
    {
        IsLoaded = true;
        _listener.OnLoaded();
    });
}
