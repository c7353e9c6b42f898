namespace QuilloLevel;

/// <summary>A row of the "poplevel" table: the scores that earn a level's stars, and its balls.</summary>
internal sealed class PopLevel : TableBase
{
    /// <summary>The level's number, from 1.</summary>
    public int _ID;

    public int _Star1;

    public int _Star2;

    public int _Star3;

    public int _ActualBalls;

    /// <summary>The player gets a fifth more than the table says.</summary>
    public int Balls => _ActualBalls * 6 / 5;

    public override int Key() => _ID;
}

internal sealed class PopLevelManager() : TableBaseManager<PopLevelManager, PopLevel>("poplevel");
