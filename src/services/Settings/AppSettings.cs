namespace JyCommon;

/// <summary>What a deployment chooses: the values of the settings file. An address that is not set is the empty text.</summary>
public static class AppSettings
{
    private const string PrivacyFile = "privacy.html";

    public static string SupportEmail => Values["links.support_email"];

    /// <summary>The address of the privacy page; by default that of the shipped one.</summary>
    public static string PrivacyPage => Values["links.privacy_page"] is { Length: > 0 } page ? page : ShippedPrivacyPage;

    public static string StorePage => Values["links.store_page"];

    public static string ShareAddress => Values["links.share_address"];

    internal static SettingsFile Values => field ??= SettingsFile.Load();

    internal static string ShippedPrivacyPage =>
        new Uri(Path.GetFullPath(Path.Combine(Runtime.Platform.ContentFolder, PrivacyFile))).AbsoluteUri;

    internal static string PlayerName => PlayerNames.Clean(Values["leaderboards.player_name"]);

    internal static string LeaderboardFile => Values["leaderboards.file"];

    internal static string AnalyticsKey => Values["analytics.app_key"];

    internal static string AnalyticsChannel => Values["analytics.channel"];

    internal static string[] Products => Values.List("store.products");

    internal static string[] Prices => Values.List("store.prices");

    internal static string UsageEndpoint => Values["reports.usage"];

    internal static string ErrorEndpoint => Values["reports.errors"];
}
