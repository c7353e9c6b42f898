namespace WaterSort;

/// <summary>The four layers of a bottle on the screen, top first. Pours are made here, and read back into the model.</summary>
internal sealed class WaterLayers
{
    private readonly WaterUI[] _layers = [new(), new(), new(), new()];

    /// <summary>How high the liquid stands, in layers.</summary>
    public float Fill => _layers[0].Fill + _layers[1].Fill + _layers[2].Fill + _layers[3].Fill;

    /// <summary>The layers that show no colour.</summary>
    public int _Vacancy => PourRule.Room(Colors);

    public bool IsComplete => PourRule.TopRun(Colors) == Bottle._Count;

    private int[] Colors => Array.ConvertAll(_layers, layer => layer._ColorIndex);

    public WaterUI this[int slot] => _layers[slot];

    /// <summary>The first layer from the top with a colour.</summary>
    public WaterUI? TopWater() => Array.Find(_layers, layer => layer._ColorIndex != 0);

    public void RefashData(Bottle bottle)
    {
        for (int i = 0; i < _layers.Length; i++) _layers[i].RefashData(bottle._Waters[i]);
    }

    /// <summary>Makes a pour in the model's colours, for the picture to catch up with. Gives the units, or 0.</summary>
    public int PourInto(WaterLayers target)
    {
        int units = PourRule.Amount(Colors, target.Colors);
        (int top, int room) = (_Vacancy, target._Vacancy);
        for (int i = 0; i < units; i++)
        {
            target[room - 1 - i].CtrlWaterFull(_layers[top + i]._ColorIndex);
            _layers[top + i].ResetRealColor();
        }

        return units;
    }

    /// <summary>Raises the level by a part of a layer, as far as pours have been promised.</summary>
    public void AddWater(float amount)
    {
        for (int i = _layers.Length - 1; i >= 0 && _layers[i]._ColorIndex != 0; i--) amount = _layers[i].AddWater(amount);
    }

    /// <summary>Lowers the level to so many layers. Only what has been poured away can go.</summary>
    public void CtrlWaterZore(float fill)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            if (_layers[i] is { _RealColor: 0, _ColorIndex: not 0 }) _layers[i].CtrlWaterZore(fill - (_layers.Length - 1 - i));
        }
    }

    /// <summary>Shows the model's colours, full and still.</summary>
    public void SetNormalWater()
    {
        foreach (WaterUI layer in _layers) layer.RefashData(layer._RealColor);
    }
}
