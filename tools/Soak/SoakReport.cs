namespace Pomelu.Tools;

/// <summary>What a soak run did and saw.</summary>
internal sealed class SoakReport(int seed)
{
    private const int ActionsShown = 40;

    public double Seconds { get; set; }

    public int Launches { get; set; }

    public List<string> Actions { get; } = [];

    /// <summary>The full names of the window classes that showed.</summary>
    public SortedSet<string> Reached { get; } = new(StringComparer.Ordinal);

    /// <summary>What went wrong; null after a clean run.</summary>
    public string? Finding { get; set; }

    private static IEnumerable<string> AllWindows => GameCode.Types
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(UIBase)))
        .Select(type => type.FullName!)
        .Order(StringComparer.Ordinal);

    private string Verdict => Finding is null
        ? "Nothing went wrong."
        : $"Last actions:\n{string.Join('\n', Actions.TakeLast(ActionsShown))}\nFAILED with seed {seed}: {Finding}";

    public override string ToString() => $"""
        Seed {seed}: {Seconds / 60:0.0} minutes, {Launches} launches, {Actions.Count} actions.
        Reached: {string.Join(' ', Reached)}
        Not reached: {string.Join(' ', AllWindows.Except(Reached))}
        {Verdict}
        """;
}
