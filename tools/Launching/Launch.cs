namespace Pomelu.Tools;

/// <summary>One headless launch from an empty data folder.</summary>
internal static class Launch
{
    /// <inheritdoc cref="Installation.Play(Action{HeadlessHost})"/>
    public static void Game(Action<HeadlessHost> play)
    {
        using var installation = new Installation();
        installation.Play(play);
    }

    /// <inheritdoc cref="Installation.RunEngine(Action{HeadlessHost})"/>
    public static void Engine(Action<HeadlessHost> play)
    {
        using var installation = new Installation();
        installation.RunEngine(play);
    }
}
