/*
 * Hands the saved keys in groups of four to separate dotnet processes that run the damage verb, as
 * many at once as there are processors, and gathers the output of the failing ones into a single
 * message.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Tasks;

namespace Pomelu.Tests.WholeGame;

public class DamagedSaveTests
{
    /// <summary>A process keeps some memory from every launch, so the hundreds of them are spread over many.</summary>
    private const int KeysPerProcess = 4;

    [Fact]
    public void A_damaged_key_stops_no_game_and_harms_no_other_key()
    {
        ConcurrentBag<string> failures = [];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(SavedKeys.All.Chunk(KeysPerProcess).ToArray(), options, keys =>
        {
            string[] arguments = [typeof(DamageVerb).Assembly.Location, "damage", .. keys];
            using Process tool = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            // Reading to the end comes before the wait, since a child blocked on a full pipe would
            // never exit.
            string output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            if (tool.ExitCode != 0) failures.Add($"{string.Join(' ', keys)}:\n{output}");
        });
        Assert.True(failures.IsEmpty, string.Join('\n', failures));
    }
}
