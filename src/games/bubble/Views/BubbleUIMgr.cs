namespace QuilloLevel;

/// <summary>The live bubbles, and the board that those of them that hang in the grid make up.</summary>
internal sealed class BubbleUIMgr(GameCtrl ctrl)
{
    private readonly Dictionary<int, BubbleUnitUI> _hanging = [];

    /// <summary>Every live bubble, oldest first. The next ball is not among them.</summary>
    public List<BubbleUnitUI> _SaveData { get; } = [];

    public Board Board { get; private set; } = new(default, 0);

    /// <summary>Replaces all bubbles with those of a new level.</summary>
    public void SyncData(LevelData level)
    {
        Board = new Board(level.Grid, level._TopNum);
        _SaveData.ForEach(BubblePools.Release);
        _SaveData.Clear();
        foreach (BubbleDataUnit unit in level._Datas) Add(unit, BubbleStatus.Normal);
    }

    public BubbleUnitUI Add(BubbleDataUnit unit, BubbleStatus status)
    {
        _SaveData.Add(BubblePools.Get(unit, ctrl, status));
        return _SaveData[^1];
    }

    /// <summary>The bubble that hangs in a cell of the board.</summary>
    public BubbleUnitUI FindBubbleUI(Vector2Int cell) => _hanging[cell.Key];

    public void Hang(BubbleUnitUI bubble)
    {
        _hanging[bubble.Cell.Key] = bubble;
        Board.Put(bubble.Piece);
    }

    public void Unhang(BubbleUnitUI bubble)
    {
        _hanging.Remove(bubble.Cell.Key);
        Board.Remove(bubble.Cell);
    }

    /// <summary>Ticks the bubbles that have something to do, newest first. Those added on the way wait for the next tick.</summary>
    public void OnUpdate(int tick, HexGrid grid)
    {
        bool hasScrolled = grid != Board.Grid;
        Board.Grid = grid;
        for (int i = _SaveData.Count - 1; i >= 0; i--)
        {
            BubbleUnitUI bubble = _SaveData[i];
            if ((hasScrolled || bubble._ActionCtr._Action is not null) && bubble.OnUpdate(tick)) _SaveData.RemoveAt(i);
        }
    }
}
