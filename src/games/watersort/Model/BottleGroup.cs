namespace WaterSort;

/// <summary>A position: the level's bottles in layout order, and the extra bottle once it is added.</summary>
internal sealed class BottleGroup : Pooled
{
    private readonly List<Bottle> _Bottles = [];

    /// <summary>How many bottles the level starts with.</summary>
    private int _CfgCount;

    /// <summary>Bottles in a row.</summary>
    public int _Column { get; private set; }

    public int _Count => _Bottles.Count;

    public Bottle this[int index] => _Bottles[index];

    public static BottleGroup Get() => PoolsMgr.Get<BottleGroup>();

    public void SetData(Levels level)
    {
        Reset();
        (_Column, _CfgCount) = (level.Column, level.Count);
        for (int i = 0; i < level.Count; i++) _Bottles.Add(Bottle.Get(level.GetWater().ElementAtOrDefault(i)));
    }

    /// <summary>Takes the position from the views. They have one bottle more after an undo past the extra bottle.</summary>
    public void SetData(IReadOnlyList<WaterLayers> views)
    {
        while (_Count < views.Count) _Bottles.Add(Bottle.Get());
        for (int i = 0; i < views.Count; i++) _Bottles[i].SetData(views[i]);
    }

    public BottleGroup Copy()
    {
        BottleGroup copy = Get();
        (copy._Column, copy._CfgCount) = (_Column, _CfgCount);
        copy._Bottles.AddRange(_Bottles.Select(bottle => bottle.Copy()));
        return copy;
    }

    public bool Added() => _Count > _CfgCount;

    /// <summary>Adds the extra bottle; false when it is there already.</summary>
    public bool OnAdd()
    {
        if (Added()) return false;
        _Bottles.Add(Bottle.Get());
        return true;
    }

    public bool IsWin() => _Bottles.TrueForAll(bottle => bottle.IsOver());

    /// <summary>Whether the player is stuck: no top run can be poured anywhere whole.</summary>
    public bool NeedTipAdd() => !_Bottles.Exists(source => _Bottles.Exists(target => TakesWholeRun(source, target)));

    public override void Reset()
    {
        _Bottles.ForEach(PoolsMgr.Reset);
        _Bottles.Clear();
    }

    private static bool TakesWholeRun(Bottle source, Bottle target) =>
        source != target && PourRule.Amount(source._Waters, target._Waters) is > 0 and int units
        && units == PourRule.TopRun(source._Waters);
}
