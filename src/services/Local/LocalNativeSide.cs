/*
 * Answers the game's platform requests with constants, settings and the desktop device. The void
 * queries reply through MainObject.Answer, which posts a message for a coming frame, so a caller
 * must wait for it; the string methods return their result at once. Store pages and mails go
 * through Open, which shows a notice when nothing could be opened.
 */
namespace JyCommon;

/// <summary>The native side on a desktop.</summary>
internal sealed class LocalNativeSide : INativeSide
{
    /// <summary>High enough for the full effects and the badge.</summary>
    private const string OsVersion = "34";

    private const string PackageName = "pomelu";
    private const string DeviceIdKey = "Local.DeviceID";
    private const string Copied = "已复制到剪贴板";
    private const string NoAddress = "此版本还没有设置这个地址";
    private const string NoHandler = "找不到可以打开它的应用";

    private Component? _veil;

    public void GetHeight() => MainObject.Answer(nameof(ISDKUtils.GetFitHeight), $"{Stage.Width}|{Stage.Height}|0");

    public void GetAndroidVersion() => MainObject.Answer(nameof(AndroidUtils.ResultOsVersion), OsVersion);

    public void GetAppPkgName() => MainObject.Answer(nameof(AndroidUtils.LoadPkgName), PackageName);

    public void RequestConsentInfoUpdate(string publisherId, string privacyPage) =>
        MainObject.Answer(nameof(JyUtilsAds.OkBack), "NON_PERSONALIZED");

    /// <summary>
    /// The pattern needs a part before the last and exactly two characters in the last:
    /// "zh-Hans-CN" gives "CN", while "en" and "es-419" give the empty text.
    /// </summary>
    public string GetCountryCode() =>
        Runtime.Device.Locale.Split('-') is [_, .., { Length: 2 } region] ? region.ToUpperInvariant() : "";

    public string GetDeviceID()
    {
        // The token is stored on the first request, so that later calls return the same id.
        if (PrefsMgr.GetString(DeviceIdKey) == "") PrefsMgr.SetString(DeviceIdKey, Chance.Token());
        return PrefsMgr.GetString(DeviceIdKey) + "||";
    }

    public string GetAnalyticsInfo() => $"|{AppSettings.AnalyticsKey}|{AppSettings.AnalyticsChannel}";

    /// <summary>A desktop has nothing to shake.</summary>
    public void SetVibrator(long ms, int amplitude) { }

    /// <summary>There is no start-up advertisement to allow.</summary>
    public void SetAdOpen(bool allowed) { }

    public void SetBrightness(float value)
    {
        // The old veil goes first, or repeated calls would stack and darken the game further. A
        // value of 0.3 gives an alpha of 0.7; a negative one leaves no veil.
        _veil?.Dispose();
        _veil = value < 0 ? null : Stage.Overlay.Add(Overlay.Create("Veil"));
        _veil?.Alpha = 1 - value;
    }

    public void SetBadger(int count) => Runtime.Device.SetBadge(count);

    public void CopyTextToClipboard(string title, string text)
    {
        Runtime.Device.SetClipboard(text);
        Overlay.ShowNotice(MutilLge.GetValue(Copied));
    }

    public bool HasStorePage => AppSettings.StorePage != "";

    public void JumpAppStore() => Open(AppSettings.StorePage, MutilLge.GetValue(NoHandler));

    public void JumpAppStoreURL(string address) => Open(address, MutilLge.GetValue(NoHandler));

    /// <summary>
    /// An empty address stays empty, because a bare "mailto:?subject=" would get past the check for
    /// a missing address in Open.
    /// </summary>
    public void SendEmail(string address, string subject, string body, string error) =>
        Open(address == "" ? "" : MailAddress(address, subject, body), error);

    /// <summary>
    /// Escaping keeps a "&amp;" or "?" in the subject or body from starting another field; only the
    /// "@" of the address is restored.
    /// </summary>
    private static string MailAddress(string to, string subject, string body) =>
        $"mailto:{Uri.EscapeDataString(to).Replace("%40", "@")}"
        + $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";

    /// <summary>Tells the player when the address is missing, not allowed or not opened.</summary>
    private static void Open(string address, string? failureNotice)
    {
        if (address == "") Overlay.ShowNotice(MutilLge.GetValue(NoAddress));
        else if (Permitted(address) is not { } uri || !Runtime.Device.Open(uri)) Overlay.ShowNotice(failureNotice);
    }

    /// <summary>Any other address could make the desktop run a program or open a file of somebody else's choosing.</summary>
    private static Uri? Permitted(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme is "https" or "http" or "mailto" || address == AppSettings.ShippedPrivacyPage) ? uri : null;
}
