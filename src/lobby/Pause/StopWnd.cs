namespace JyCommon;

/// <summary>The idle screen. Coming back from it shows an advertisement.</summary>
internal sealed class StopWnd : LobbyWnd
{
    /// <summary>After a longer absence the advertisement is a rewarded one.</summary>
    private const int LongAbsenceSeconds = 300;

    private double _OpenStopTime;

    public override string _WndName => "StopWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    protected override void OnOpen()
    {
        _OpenStopTime = Time.Now;
        SetTitle("继续[大]");
        _Wnd.Child("_CloseBtn").OnClick(Close);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        int seconds = (int)(Time.Now - _OpenStopTime);
        bool rewarded = seconds > LongAbsenceSeconds && Msg.HasIntersVideo();
        Msg.AnalyticsLog("OpenStopTime", (rewarded ? "离线时间【插页激励】:" : "离线时间【插页】:") + seconds);
        if (rewarded) Msg.ShowIntersVideo(null);
        else Msg.ShowInterstitial(null);
        base.OnClose();
    }
}
