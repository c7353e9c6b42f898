namespace WaterSort;

/// <summary>One layer of liquid as it shows. A pour changes the model at once, and the picture over time.</summary>
internal sealed class WaterUI
{
    /// <summary>The colour that shows; 0 for none.</summary>
    public int _ColorIndex { get; private set; }

    /// <summary>The colour in the model, which is already 0 while the layer drains.</summary>
    public int _RealColor { get; private set; }

    /// <summary>How much of the layer is there, from 0 to 1.</summary>
    public float Fill { get; private set; }

    /// <summary>Whether its surface ripples, as it does under a stream.</summary>
    public bool IsPouring { get; set; }

    /// <summary>Shows a colour, full and still.</summary>
    public void RefashData(int color) => (_ColorIndex, _RealColor, Fill, IsPouring) = (color, color, color == 0 ? 0 : 1, false);

    /// <summary>Takes a colour that has yet to run in.</summary>
    public void CtrlWaterFull(int color) => (_ColorIndex, _RealColor, Fill, IsPouring) = (color, color, 0, true);

    public void ResetRealColor() => _RealColor = 0;

    /// <summary>Fills up by a part of a layer, and gives back what doesn't fit.</summary>
    public float AddWater(float amount)
    {
        float added = Math.Min(amount, 1 - Fill);
        Fill += added;
        return amount - added;
    }

    /// <summary>Lets the layer run out until a part of it is left. With nothing left it has no colour.</summary>
    public void CtrlWaterZore(float left)
    {
        if (left > 0) Fill = Math.Min(left, 1);
        else RefashData(0);
    }
}
