namespace JyCommon;

/// <summary>Creates the bridge at start-up, and has it fetch the screen's inset and the OS version.</summary>
public sealed class SDKUtils : Behaviour
{
    /// <summary>How long the game waits for the inset before it starts without one.</summary>
    private const float InsetPatienceSeconds = 0.1f;

    /// <summary>The bridge, from start-up on.</summary>
    public static ISDKUtils inst { get; private set; } = null!;

    protected override void OnCreate()
    {
        AppParam._PrivacyURL = AppSettings.PrivacyPage;
        inst = Owner.Add<AndroidUtils>();
        inst.Fit();
        Tween.After(InsetPatienceSeconds, () => inst.InitScreen(0));
    }

    protected override void OnStart() => inst.GetOSVersion();
}
