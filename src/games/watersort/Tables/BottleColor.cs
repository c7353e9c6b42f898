using SkiaSharp;

namespace WaterSort;

/// <summary>A row of the table of liquids. Row 0 stands for no liquid.</summary>
public sealed class BottleColor : TableBase
{
    public const int LiquidCount = 17;

    private SKColor? _Color;

    public int ID;

    /// <summary>The colour as "#RRGGBB".</summary>
    public string Value = "";

    public override int Key() => ID;

    public SKColor GetColor() => _Color ??= ID == 0 ? SKColors.Transparent : SKColor.Parse(Value);
}

public sealed class BottleColorManager() : TableBaseManager<BottleColorManager, BottleColor>("Color");
