namespace JyCommon;

/// <summary>A row of a text table. The loader sets its public fields from the columns of the same names.</summary>
public abstract class TableBase
{
    public abstract int Key();
}
