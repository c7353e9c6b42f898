namespace WaterSort;

/// <summary>A row of the level table.</summary>
public sealed class Levels : TableBase
{
    private List<WaterData>? _WaterData;

    public int ID;

    /// <summary>The number of bottles. Those that <see cref="Desc"/> leaves out are empty.</summary>
    public int Count;

    /// <summary>Bottles separated by "|", and in each four slots separated by ",", top first; 0 is an empty slot.</summary>
    public string Desc = "";

    /// <summary>Bottles in a row.</summary>
    public int Column;

    public bool IsWellFormed => Column >= 1 && GetWater().Count <= Count && GetWater().TrueForAll(part => part.IsWellFormed);

    public override int Key() => ID;

    public List<WaterData> GetWater() => _WaterData ??= [.. Desc.Split('|').Select(WaterData.Parse)];
}

public sealed class LevelsManager() : TableBaseManager<LevelsManager, Levels>("levels/lvdata");
