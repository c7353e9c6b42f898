namespace JyCommon;

/// <summary>The advertising accounts and unit ids. A kind of ad whose list is empty is switched off.</summary>
internal static class AdsData
{
    /// <summary>The publisher account.</summary>
    public static string releaseID => AppSettings.Values["ad_account.publisher_id"];

    public static string _BackupAppKey => AppSettings.Values["ad_account.backup_app_key"];

    public static string[] _BannerIDs => AppSettings.Values.List("ads.top_banner");

    public static string[] _BtmBannerIDs => AppSettings.Values.List("ads.bottom_banner");

    public static string[] _BigBannerIDs => AppSettings.Values.List("ads.rectangle");

    public static string[] _VideoIDs1 => AppSettings.Values.List("ads.video_1");

    public static string[] _VideoIDs2 => AppSettings.Values.List("ads.video_2");

    public static string[] _IntersIDs => AppSettings.Values.List("ads.interstitial");

    public static string[] _IntersVideoIDs => AppSettings.Values.List("ads.rewarded_interstitial");

    /// <summary>The second source chooses its own banner; the one entry only grants it an attempt.</summary>
    public static string[] _BackupBannerID => [""];
}
