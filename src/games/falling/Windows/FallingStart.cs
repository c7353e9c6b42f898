namespace Falling;

/// <summary>The banner before every game.</summary>
internal sealed class FallingStart : StartBannerWnd
{
    /// <summary>Runs when the banner has closed.</summary>
    public Action? _Cbv { get; set; }

    protected override int BestScore => ZiravodParam._MaxScore;

    protected override void OnClose()
    {
        base.OnClose();
        _Cbv?.Invoke();
    }
}
