namespace Pomelu.Tests.Desktop;

/// <summary>A fault that nothing in the game catches, planted in a real launch once it plays.</summary>
internal sealed class PlantedFault(string place) : Exception($"planted on the {place}")
{
    /// <summary>Names the place of the fault in the launch's environment.</summary>
    public const string Variable = "POMELU_PLANTED_FAULT";

    public const string OtherThread = "other thread";
    public const string MainThread = "main thread";
    public const string UnseenTask = "unseen task";

    /// <summary>
    /// Called before the game's own code. The first frame runs beside the window's opening, so the fault waits for the second,
    /// on the main thread.
    /// </summary>
    public static void Plant(string place) => Runtime.Post(() => Runtime.Post(place switch
    {
        OtherThread => () => new Thread(() => throw new PlantedFault(place)).Start(),
        MainThread => () => Escape(place),
        UnseenTask => () => FailUnseen(place),
        _ => throw new ArgumentOutOfRangeException(nameof(place)),
    }));

    /// <summary>The game logs the fault of a posted action and goes on; a log that fails on it lets it out of the frame.</summary>
    private static void Escape(string place)
    {
        Log.Written += entry =>
        {
            if (entry.Text.Contains(nameof(PlantedFault))) throw new PlantedFault(place);
        };
        throw new PlantedFault(place);
    }

    /// <summary>A task fails, nothing asks for its result, and the collector finds it; then the game ends as usual.</summary>
    private static void FailUnseen(string place)
    {
        FailTask(place);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Runtime.Quit();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void FailTask(string place)
    {
        var task = System.Threading.Tasks.Task.Run(new Action(() => throw new PlantedFault(place)));
        SpinWait.SpinUntil(() => task.IsCompleted);
    }
}
