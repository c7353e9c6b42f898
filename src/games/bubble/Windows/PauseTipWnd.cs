namespace QuilloLevel;

/// <summary>Warns that leaving a level costs the medal.</summary>
internal sealed class PauseTipWnd() : BubbleGameWnd("PauseTipWnd")
{
    private Action? _confirmed;
    private bool _isOk;

    public override BannerMask _CanShowAdsBanner => BannerMask.BigTop | BannerMask.Bottom;

    /// <summary>
    /// Call it after opening. The yes button says what it does, <paramref name="confirm"/>; the action runs when the window has
    /// closed, and only on a yes.
    /// </summary>
    public void SetValue(string title, string question, string confirm, Action confirmed)
    {
        _confirmed = confirmed;
        SetTitle(title);
        _Wnd.Child("OKBtn")._MText = confirm;
        _Wnd.Child("_DescLabel")._MText = question;
        _Wnd.Child("_DescLabel2")
            .MTextFormat("您会丢失{0}勋章!", $"[size=64][img]ui://Game/bubble-medal-{GameParams._ComboWin}[/img][/size]");
    }

    protected override void OnOpen()
    {
        _isOk = false;
        _Wnd.Child("NOBtn").OnClick(Close);
        _Wnd.Child("OKBtn").OnClick(() =>
        {
            _isOk = true;
            Close();
        });
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (_isOk) _confirmed?.Invoke();
    }
}
