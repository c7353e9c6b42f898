/*
 * Runs the daily pattern tool twice on one file, the second time with another seed, and checks
 * each line for its format, distinct cells and symmetry.
 */
using Dice;

namespace Pomelu.Tests.Tools;

public class DailyTests
{
    [Fact]
    public void Each_run_appends_symmetric_patterns_that_use_no_cell_twice()
    {
        using var installation = new Installation();
        string file = Path.Combine(installation.Options.DataFolder, "daily", "daily.txt");
        new DailyVerb().Run([file]);
        new DailyVerb().Run([file, "--seed", "2"]);

        // Mirrors of a 5 by 5 board: 4 - x swaps 0 with 4 and 1 with 3, and keeps 2.
        Func<int, int>[] symmetries =
        [
            key => Cells.Key(4 - Cells.X(key), Cells.Y(key)),
            key => Cells.Key(Cells.X(key), 4 - Cells.Y(key)),
            key => Cells.Key(4 - Cells.X(key), 4 - Cells.Y(key)),
        ];
        string[] lines = File.ReadAllLines(file);
        Assert.Equal(760, lines.Distinct().Count());
        Assert.All(lines, line =>
        {
            Assert.Matches("""^\{"target":\[[1-6][0-4]0[0-4](,[1-6][0-4]0[0-4]){6,9}\]\}$""", line);
            // 3102 is a die showing 3 on cell 102. ToDictionary throws if a cell occurs twice.
            Dictionary<int, int> dice = JsonUtil.fromJson<Serialization<int>>(line)!.target
                .ToDictionary(entry => entry % 1000, entry => entry / 1000);
            // A twin cell without a die gives 0, which no die shows, so it counts as a mismatch.
            Assert.Contains(symmetries, twin => dice.All(die => dice.GetValueOrDefault(twin(die.Key)) == die.Value));
        });
    }
}
