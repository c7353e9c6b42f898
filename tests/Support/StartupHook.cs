using Pomelu.Tests.Desktop;
using Pomelu.Tests.Engine;

/// <summary>The runtime calls this, by this very name, in a child process whose DOTNET_STARTUP_HOOKS names the tests.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(PlantedFault.Variable) is { } place) PlantedFault.Plant(place);
        else StoreKillTests.SaveUntilKilled(Environment.GetCommandLineArgs()[^1]);
    }
}
