/*
 * Walks the tours whose names start with the --only prefix and saves each screen they reach as a
 * PNG in one folder.
 */
namespace Pomelu.Tools;

internal sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Arguments => "DIR [--language CODE] [--only TOUR]";

    public string Summary => "Writes a PNG of every screen in a typical state.";

    public int Run(string[] args)
    {
        var line = new CommandLine(args, "--language", "--only");
        string folder = line.Positional is [var only] ? only : throw new UsageException("Name one folder.");
        string prefix = line.Option("--only") ?? "";
        // A prefix such as water-l picks both water-largest and water-level.
        ITour[] tours = [.. Tours.All.Where(tour => tour.Name.StartsWith(prefix, StringComparison.Ordinal))];
        if (tours.Length == 0) throw new UsageException($"The tours are: {string.Join(", ", Tours.All.Select(tour => tour.Name))}.");

        // Tours.Walk gives each tour an installation of its own, so they can run side by side; the
        // file names are therefore printed in no fixed order.
        tours.AsParallel().ForAll(tour => Shoot(tour, line.Option("--language") ?? "en", folder));
        return 0;
    }

    private static void Shoot(ITour tour, string language, string folder) => Tours.Walk(tour, language, (game, screen) =>
    {
        string file = Path.Combine(folder, screen + ".png");
        game.SavePng(file);
        Console.WriteLine(file);
    });
}
