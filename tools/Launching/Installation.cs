namespace Pomelu.Tools;

/// <summary>
/// A data folder of its own, and headless launches on it. A second launch is a restart: it finds what the first one saved.
/// The lambdas run in a fresh copy of the game (see <see cref="Isolation"/>), so they hand results back by returning them.
/// </summary>
internal sealed class Installation : IDisposable
{
    public Installation() => Options = new HeadlessOptions { DataFolder = Directory.CreateTempSubdirectory("pomelu-").FullName };

    /// <summary>The world of the next launch.</summary>
    public HeadlessOptions Options { get; set; }

    /// <summary>Starts the game, plays it and shuts it down in good order. A logged error fails the launch.</summary>
    public void Play(Action<HeadlessHost> play) => Play(Returning(play));

    /// <inheritdoc cref="Play(Action{HeadlessHost})"/>
    public T Play<T>(Func<HeadlessHost, T> play) => RunEngine(game =>
    {
        MainScript.Launch();
        return play(game);
    });

    /// <summary>Like <see cref="Play(Action{HeadlessHost})"/>, but starts the engine alone, with the store loaded and no game.</summary>
    public void RunEngine(Action<HeadlessHost> play) => RunEngine(Returning(play));

    /// <inheritdoc cref="RunEngine(Action{HeadlessHost})"/>
    public T RunEngine<T>(Func<HeadlessHost, T> play) => (T)Isolation.Invoke(Host<T>, Options, play)!;

    public void Dispose() => Directory.Delete(Options.DataFolder, recursive: true);

    private static Func<HeadlessHost, bool> Returning(Action<HeadlessHost> play) => game =>
    {
        play(game);
        return true;
    };

    private static T Host<T>(HeadlessOptions options, Func<HeadlessHost, T> play)
    {
        var game = new HeadlessHost(options);
        T result;
        try
        {
            result = play(game);
        }
        finally
        {
            Runtime.Shutdown();
        }

        game.ThrowIfErrors();
        return result;
    }
}
