namespace JyCommon;

internal class InterstitialAds(IAdSource source, string[] ids) : FullScreenAds(AdKind.Interstitial, source, ids)
{
    // The open timer counts polls: it runs out on the 63rd, about a second after the request.
    private const int TimerStart = 2000;
    private const int TimerEnd = 1000;
    private const int TimerStepPerPoll = 16;
    private const int TimerStopped = -1;

    private int _OpenTouchTime = TimerStopped;

    public bool IsLoaded => Ad is { IsLoaded: true };

    public override AdResult Update()
    {
        AdResult result = base.Update();
        if (_OpenTouchTime == TimerStopped) return result;

        _OpenTouchTime -= TimerStepPerPoll;
        if (result != AdResult.Nothing || _OpenTouchTime >= TimerEnd) return result;

        StopTimer(ADS_STATUS.NONE);
        return AdResult.Failure;
    }

    public override void Show()
    {
        _OpenTouchTime = TimerStart;
        base.Show();
    }

    public override void OnOpened() => StopTimer(ADS_STATUS.SHOW);

    public override void OnShowFailed() => StopTimer(ADS_STATUS.CLOSE);

    public override void OnClosed() => StopTimer(ADS_STATUS.SHOW);

    private void StopTimer(ADS_STATUS status) => (_Status, _OpenTouchTime) = (status, TimerStopped);
}

/// <summary>The second source's interstitial, which needs no unit id.</summary>
internal sealed class BackupInterstitialAds(IAdSource source) : InterstitialAds(source, []);
