namespace JyCommon;

/// <summary>
/// A tip as a banner or medium rectangle. It changes its tip only while hidden, so at rest it costs no drawing.
/// </summary>
internal sealed class TipBanner(BannerSize size, AdPosition position) : IBannerView
{
    private Component? _card;
    private AdPosition _position = position;

    public void Show()
    {
        if (_card is { Visible: true }) return;

        // First in the overlay, so that everything else there covers it.
        _card ??= Stage.Overlay.Insert(0, Overlay.Create(size == BannerSize.MediumRectangle ? "TipRectangle" : "TipBanner"));
        _card.Visible = true;
        Tips.ShowNextOn(_card);
        SetPosition(_position);
        _card.FindTransition("in")?.Play();
    }

    public void Hide() => _card?.Visible = false;

    public void SetPosition(AdPosition position)
    {
        _position = position;
        _card?.Position =
            new Vector2((Stage.Width - _card.Width) / 2, position == AdPosition.Top ? 0 : Stage.Height - _card.Height);
    }

    public void Destroy()
    {
        _card?.Dispose();
        _card = null;
    }
}
