namespace JyCommon;

/// <summary>
/// What serves the game from outside. Each starts as its local implementation; another can be put in its place before the launch.
/// </summary>
public static class Providers
{
    public static INativeSide Native { get => field ??= new LocalNativeSide(); set; }

    public static IAdSource PrimaryAds { get => field ??= new TipCardSource(); set; }

    public static IAdSource BackupAds { get => field ??= new TipCardSource(); set; }

    public static IAnalytics Analytics { get => field ??= new LocalAnalytics(); set; }

    public static IBilling Billing { get => field ??= new LocalBilling(); set; }

    public static IGameService GameService { get => field ??= new LocalGameService(); set; }
}
