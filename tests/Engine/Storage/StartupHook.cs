using Pomelu.Tests.Engine;

/// <summary>The runtime calls this, by this very name, in a child process whose DOTNET_STARTUP_HOOKS names the tests.</summary>
internal static class StartupHook
{
    public static void Initialize() => StoreKillTests.SaveUntilKilled(Environment.GetCommandLineArgs()[^1]);
}
