/*
 * Fills the full-screen slot with interstitials, whose readiness is read live from the ad;
 * InitBackup adds the second source.
 */
namespace JyCommon;

internal sealed class InterstitialMgr(string[] ids)
    : FullScreenSlot<InterstitialAds>(new InterstitialAds(Providers.PrimaryAds, ids))
{
    public void InitBackup() => _BackupAds = new BackupInterstitialAds(Providers.BackupAds);

    protected override bool IsReady(InterstitialAds unit) => unit.IsLoaded;
}
