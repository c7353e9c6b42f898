/*
 * Forwards the game's requests to the native side and the store. Some answers return at once;
 * others arrive later through public methods such as LoadPkgName and PayResult. InitBilling must
 * come before the prices, since InitPrices filters by its SKU list and GetPrice indexes it.
 */
namespace JyCommon;

/// <summary>
/// The bridge that runs: it calls <see cref="Providers.Native"/> and <see cref="Providers.Billing"/>, and keeps their answers.
/// </summary>
public sealed class AndroidUtils : ISDKUtils
{
    private const int MinBadgeVersion = 24;
    private const int SplashesWithoutAd = 3;
    private const string SplashCountKey = "OpenScreenNum";

    private readonly Dictionary<string, string> _SkuPrices = [];
    private string[] _skus = [];
    private (string Sku, Action<bool> Callback)? _PayCB;
    private int _RedNum;

    private static INativeSide Native => Providers.Native;

    public override void Fit() => Native.GetHeight();

    public override void GetOSVersion() => Native.GetAndroidVersion();

    public void ResultOsVersion(string text)
    {
        // Text that is not a number leaves the last known version in place.
        if (int.TryParse(text, out int version)) _VersionNum = version;
    }

    public override void GetPackageName()
    {
        // Cleared so that an old name can't pass for the answer still on its way.
        _PackageName = "";
        Native.GetAppPkgName();
    }

    public void LoadPkgName(string text) => _PackageName = text;

    public override string GetCountryCode() => Native.GetCountryCode();

    public override string GetDeviceID() => Native.GetDeviceID();

    public override string RequestSign() => Native.GetAnalyticsInfo();

    public override void Clipboard(string title, string text) => Native.CopyTextToClipboard(title, text);

    public override bool HasStorePage => Native.HasStorePage;

    public override void JumpAppStore() => Native.JumpAppStore();

    public override void JumpAppStoreUrl(string url) => Native.JumpAppStoreURL(url);

    public override void SendEmail(string email, string title, string content, string error) =>
        Native.SendEmail(email, title, content, error);

    public override void SetVibrator(long ms, int amplitude) => Native.SetVibrator(ms, amplitude);

    public override void SetApplicationBrightnessTo(float value) => Native.SetBrightness(value);

    public override void SetBadger(int n)
    {
        // The remembered count starts at 0, so a first call with 0 sends nothing.
        if (n == _RedNum) return;
        _RedNum = n;
        if (_VersionNum >= MinBadgeVersion) Native.SetBadger(n);
    }

    public override void SetAbOpen(bool b)
    {
        int count = PrefsMgr.GetInt(SplashCountKey, 0);
        // Only calls with true are counted: the first three still send false, and the fourth, with
        // 4 > 3, sends true.
        if (b) PrefsMgr.SetInt(SplashCountKey, ++count);
        Native.SetAdOpen(b && count > SplashesWithoutAd);
    }

    public override void InitBilling(string skus)
    {
        _skus = skus.Split(Fields.Separator, StringSplitOptions.RemoveEmptyEntries);
        Providers.Billing.Init(skus);
    }

    public void InitBillingBack(int status) => Log.Error("Init Billing =" + status);

    public void InitPrices(string text)
    {
        // An empty answer keeps the earlier prices.
        if (text == "") return;

        _SkuPrices.Clear();
        // "a|1|b" is cut into [a, 1] and [b]; the lone SKU fails the pattern below and is logged.
        // Pairs of unknown SKUs are dropped.
        foreach (string[] pair in text.Split(Fields.Separator).Chunk(2).Where(pair => _skus.Contains(pair[0])))
        {
            if (pair is [var sku, var price]) _SkuPrices[sku] = price;
            else Log.Error("InitPrices报错：" + text);
        }
    }

    public override string GetPrice(int index) =>
        index >= 0 && index < _skus.Length ? _SkuPrices.GetValueOrDefault(_skus[index], "") : "";

    public override void Pay(string sku, Action<bool> callback)
    {
        // One purchase is pending at a time; a new one replaces the last callback.
        _PayCB = (sku, callback);
        Providers.Billing.Pay(sku);
    }

    public void PayResult(string skuid)
    {
        if (_PayCB is not var (sku, callback) || sku != skuid) return;
        // Cleared before the callback, which may start another purchase that must stay pending.
        _PayCB = null;
        callback(true);
    }
}
