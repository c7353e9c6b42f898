/*
 * Replaces the platform side with fixed replies and a log of calls. Only the consent, vibration,
 * badge and start-up ad requests reach Calls; the other commands do nothing and leave no trace. A
 * test plays the platform's reply itself, through Answer.
 */
namespace Pomelu.Tests.Services;

/// <summary>A native side that never answers, and writes down what it is asked to do.</summary>
internal sealed class ScriptedNativeSide : INativeSide
{
    public List<string> Calls { get; } = [];

    public string DeviceId { get; set; } = "device";

    public string Sign { get; set; } = "";

    /// <summary>
    /// Delivers text by method name to the scene object "main", which must exist already.
    /// </summary>
    public static void Answer(string method, string text) => Scene.Find("main")!.Send(method, text);

    /// <summary>
    /// Matches the first word only, so "vibrate" finds "vibrate 20 5" with its arguments, in the
    /// order of the calls.
    /// </summary>
    public string[] CallsOf(string name) => [.. Calls.Where(call => call.Split(' ')[0] == name)];

    public void RequestConsentInfoUpdate(string publisherId, string privacyPage) => Calls.Add("consent");

    public void SetVibrator(long ms, int amplitude) => Calls.Add($"vibrate {ms} {amplitude}");

    public void SetBadger(int count) => Calls.Add($"badge {count}");

    public void SetAdOpen(bool allowed) => Calls.Add($"startUpAd {allowed}");

    public string GetCountryCode() => "NZ";

    public string GetDeviceID() => DeviceId;

    public string GetAnalyticsInfo() => Sign;

    public void GetHeight() { }

    public void GetAndroidVersion() { }

    public void GetAppPkgName() { }

    public void SetBrightness(float value) { }

    public void CopyTextToClipboard(string title, string text) { }

    public bool HasStorePage => true;

    public void JumpAppStore() { }

    public void JumpAppStoreURL(string address) { }

    public void SendEmail(string address, string subject, string body, string error) { }
}
