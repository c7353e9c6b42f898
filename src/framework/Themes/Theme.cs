namespace JyCommon;

/// <summary>A row of the "theme" table: what a theme costs in coins or in videos.</summary>
public sealed class Theme : TableBase
{
    public int ID;

    /// <summary>The family of themes that the row belongs to.</summary>
    public int Index;
    public int Coin;
    public int Video;

    public override int Key() => ID + Index * 10000;
}

public sealed class ThemeManager() : TableBaseManager<ThemeManager, Theme>("theme");
