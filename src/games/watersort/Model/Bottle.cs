namespace WaterSort;

/// <summary>The contents of one bottle in a recorded position.</summary>
internal sealed class Bottle : Pooled
{
    /// <summary>The slots of a bottle.</summary>
    public const int _Count = 4;

    /// <summary>Colours, top first; 0 is an empty slot.</summary>
    public int[] _Waters { get; } = new int[_Count];

    /// <summary>An empty bottle, or one from a level row, whose values go round the liquids.</summary>
    public static Bottle Get(WaterData? data = null)
    {
        Bottle bottle = PoolsMgr.Get<Bottle>();
        for (int i = 0; i < _Count; i++)
            bottle._Waters[i] = data?._Data[i] is > 0 and int value ? (value - 1) % BottleColor.LiquidCount + 1 : 0;
        return bottle;
    }

    /// <summary>Empty, or full of one colour.</summary>
    public bool IsOver() => !_Waters.ContainsAnyExcept(_Waters[0]);

    public Bottle Copy()
    {
        Bottle copy = Get();
        _Waters.CopyTo(copy._Waters, 0);
        return copy;
    }

    public void SetData(WaterLayers view)
    {
        for (int i = 0; i < _Count; i++) _Waters[i] = view[i]._RealColor;
    }
}
