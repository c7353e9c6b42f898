using Pomelu.Tools;

/// <summary>The runtime calls this, by this very name, in a game whose DOTNET_STARTUP_HOOKS names the tools.</summary>
internal static class StartupHook
{
    public static void Initialize() => Runtime.Post(() =>
    {
        if (Environment.GetEnvironmentVariable(FrameClock.Variable) is null) Scene.Create(nameof(Witness)).Add<Witness>();
        else Scene.Create(nameof(FrameClock)).Add<FrameClock>();
    });
}
