namespace Pomelu.Tools;

/// <summary>Finds the tours and walks them, each in a launch of its own.</summary>
internal static class Tours
{
    public static IReadOnlyList<ITour> All { get; } = [.. Verbs.All<ITour>().OrderBy(tour => tour.Name, StringComparer.Ordinal)];

    /// <summary>Walks a tour on a device set to a language, and calls <paramref name="atScreen"/> with each screen's full name.</summary>
    public static void Walk(ITour tour, string language, Action<HeadlessHost, string> atScreen, string? contentFolder = null)
    {
        using var installation = new Installation();
        installation.Options = installation.Options with { Locale = language, ContentFolder = contentFolder };
        installation.RunEngine(game =>
        {
            tour.Prepare();
            MainScript.Launch();
            tour.Walk(game, screen => atScreen(game, $"{tour.Name}-{screen}"));
        });
    }
}
