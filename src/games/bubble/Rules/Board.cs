namespace QuilloLevel;

/// <summary>The bubbles that hang in the grid, by cell and in the order in which they came. It knows nothing of the screen.</summary>
internal sealed class Board(HexGrid grid, int topNum)
{
    private OrderedDictionary<int, Piece> _pieces = [];

    public HexGrid Grid { get; set; } = grid;

    /// <summary>The ceiling's row.</summary>
    public int TopNum { get; } = topNum;

    /// <summary>No bubble hangs below this row. It doesn't rise again when the lowest ones go.</summary>
    public int LowestRow { get; private set; } = topNum;

    public OrderedDictionary<int, Piece>.ValueCollection Pieces => _pieces.Values;

    /// <summary>The board of a file whose colours are all fixed.</summary>
    public static Board Of(LevelFile file)
    {
        var board = new Board(new HexGrid(file.OffsetX), file.TopNum);
        foreach ((Vector2Int cell, BubbleType code) in file.Cells) board.Put(Piece.Of(cell, code));
        return board;
    }

    public Board Copy() => new(Grid, TopNum) { _pieces = new(_pieces), LowestRow = LowestRow };

    public bool Has(Vector2Int cell) => _pieces.ContainsKey(cell.Key);

    public bool TryGet(Vector2Int cell, out Piece piece) => _pieces.TryGetValue(cell.Key, out piece);

    /// <summary>A cell's place in the order of the bubbles; -1 for an empty one.</summary>
    public int OrderOf(Vector2Int cell) => _pieces.IndexOf(cell.Key);

    /// <summary>Adds a bubble as the last, or changes the one in its cell.</summary>
    public void Put(Piece piece)
    {
        _pieces[piece.Cell.Key] = piece;
        LowestRow = Math.Min(LowestRow, piece.Cell.Y);
    }

    public void Remove(Vector2Int cell) => _pieces.Remove(cell.Key);

    /// <summary>The bubbles that touch a cell, in the order of the board.</summary>
    public List<Piece> Around(Vector2Int cell)
    {
        Span<int> places = stackalloc int[HexGrid.Sides];
        for (int side = 0; side < HexGrid.Sides; side++) places[side] = OrderOf(Grid.GetXY(cell, side));
        places.Sort();

        List<Piece> around = new(HexGrid.Sides);
        foreach (int place in places)
        {
            if (place >= 0) around.Add(_pieces.GetAt(place).Value);
        }

        return around;
    }
}
