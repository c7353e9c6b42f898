namespace JyCommon;

/// <summary>A row of the "Exp" table: the experience that it takes to leave a player level.</summary>
public sealed class Exp : TableBase
{
    public int _ID;
    public int _Exp;

    public override int Key() => _ID;
}

public sealed class ExpManager() : TableBaseManager<ExpManager, Exp>("Exp")
{
    /// <summary>The experience of the levels from 1 up to and with <paramref name="level"/>.</summary>
    public static int GetSumExp(int level) => GetDatas().Where(row => row._ID <= level).Sum(row => row._Exp);
}
