namespace JyCommon;

/// <summary>
/// Dims the screen, lowers the frame rate and opens the idle screen when nobody has touched the game for a while.
/// </summary>
public sealed class AutoBrightness : Behaviour
{
    /// <summary>Seconds without a touch before the screen dims.</summary>
    private const float _MaxTime = 240;

    private const float DimBrightness = 0.01f;
    private const int IdleFrameRate = 0;

    private double _Current;
    private bool isAuto;
    private double _lastTouchSeen;

    protected override void OnFrame()
    {
        _Current += Time.Delta;
        if (_Current > _MaxTime && !isAuto) Dim();
        else if (!isAuto) Runtime.WakeWithin(_MaxTime - _Current);

        // A click can begin and end between two frames, above all at the idle rate.
        if (Input.LastTouchTime == _lastTouchSeen) return;
        _lastTouchSeen = Input.LastTouchTime;
        _Current = 0;
        if (isAuto) SetDimmed(false);
    }

    private void Dim()
    {
        _Current = 0;
        SetDimmed(true);
        Msg.AnalyticsLog("Brightness", "触发降低屏幕亮度");
        Msg.Send(MsgID.OpenStopWnd);
    }

    private void SetDimmed(bool dimmed)
    {
        isAuto = dimmed;
        SDKUtils.inst.SetApplicationBrightnessTo(dimmed ? DimBrightness : ISDKUtils.SystemBrightness);
        Runtime.TargetFrameRate = dimmed ? IdleFrameRate : TimeMgr.FrameRate;
    }
}
