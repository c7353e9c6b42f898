namespace Pomelu.Tests.Services;

internal static class Startup
{
    /// <summary>Launches the game in a bare engine, on these settings, and runs until the splash has gone.</summary>
    public static void Start(this HeadlessHost game, string? settings = null)
    {
        if (settings is not null) new DataFile(SettingsFile.Name).Write(settings);
        MainScript.Launch();
        game.RunUntil(() => JyUtilsAds.inst is not null && !game.IsShown("SplashWnd"));
        game.Step(6);
    }
}
