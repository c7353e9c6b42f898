/*
 * Tests water levels from the game's table and describes the first fault found in each. FaultOf
 * goes from cheap checks of the row to the contents of its bottles, then has WaterSolver look for
 * a solution. Wins replays that solution with the game's own pouring code, so the solver's idea of
 * the rules is tested as well.
 */
using WaterSort;

namespace Pomelu.Tools;

/// <summary>Proves rows of the water sort table sound: each is solved, and the solution played by the game's own rules.</summary>
internal static class WaterLevelCheck
{
    /// <summary>A line for each level that fails. It needs a running engine.</summary>
    public static List<string> Faults(IEnumerable<int> ids)
    {
        List<string> faults = [];
        foreach (int id in ids)
        {
            if (FaultOf(LevelsManager.GetSingleData(id)) is { } fault) faults.Add($"level {id}: {fault}");
        }

        return faults;
    }

    /// <summary>The bottles of a level as the game loads them.</summary>
    public static int[][] Start(Levels row)
    {
        BottleGroup group = Load(row);
        int[][] bottles = [.. Enumerable.Range(0, group._Count).Select(i => group[i]._Waters.ToArray())];
        // The waters are copied out with ToArray first, so the result doesn't depend on the group
        // after this.
        PoolsMgr.Reset(group);
        return bottles;
    }

    private static string? FaultOf(Levels? row)
    {
        if (row is null) return "there is no such row";
        if (!row.IsWellFormed) return "the row is malformed";
        if (row.Column > row.Count) return "it has more columns than bottles";

        int[][] bottles = Start(row);
        // The value 0 isn't counted as a colour. Four slots of colour 3 pass, while three or five
        // of them are a fault.
        if (bottles.SelectMany(slots => slots).CountBy(color => color).Any(units => units is { Key: not 0, Value: not 4 }))
            return "a colour doesn't occur exactly four times";
        if (bottles.Any(slots => PourRule.TopRun(slots) == Bottle._Count)) return "it starts with a finished bottle";
        if (WaterSolver.Solve(bottles) is not { } solution) return "no solution was found";
        return Wins(row, solution) ? null : "the game doesn't accept the solution";
    }

    private static bool Wins(Levels row, WaterSolution solution)
    {
        BottleGroup group = Load(row);
        WaterLayers[] views = [.. Enumerable.Range(0, group._Count).Select(_ => new WaterLayers())];
        for (int i = 0; i < views.Length; i++) views[i].RefashData(group[i]);

        foreach ((int from, int to) in solution.Moves)
        {
            if (views[from].PourInto(views[to]) == 0) return false;
            views[from].SetNormalWater();
        }

        // The pours changed only the views, so they go back into the group before IsWin can judge
        // the final position.
        group.SetData(views);
        return group.IsWin();
    }

    private static BottleGroup Load(Levels row)
    {
        BottleGroup group = BottleGroup.Get();
        group.SetData(row);
        return group;
    }
}
