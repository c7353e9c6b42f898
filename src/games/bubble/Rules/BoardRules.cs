namespace QuilloLevel;

/// <summary>Where a ball lands, what a blast takes, and what is left hanging from nothing.</summary>
internal static class BoardRules
{
    /// <summary>The free cell beside the bubble that a ball touched, nearest to where it did.</summary>
    public static Vector2Int LandingCell(Board board, Vector2 point, Vector2Int hit) =>
        NearestFree(board, point, Enumerable.Range(0, HexGrid.Sides).Select(side => board.Grid.GetXY(hit, side)))
        ?? NearestFree(board, point, CellsUnderCeiling(board))!.Value;

    /// <summary>The bubbles within two steps of a bomb that has left the board, each with its ring: 1 or 2.</summary>
    public static List<(Piece Piece, int Ring)> CheckBom(Board board, Vector2Int bomb)
    {
        List<(Piece, int)> blown = [];
        foreach ((Vector2Int cell, int ring) in board.Grid.TwoRings(bomb))
        {
            if (ring > 0 && board.TryGet(cell, out Piece piece) && piece.CanTools) blown.Add((piece, ring));
        }

        return blown;
    }

    /// <summary>The bubbles that no chain of bubbles joins to the ceiling or to iron, the newest first.</summary>
    /// <param name="gone">Bubbles to count as off the board already.</param>
    public static List<Piece> FindNoLink(Board board, params IEnumerable<Piece> gone)
    {
        bool[] settled = new bool[board.Pieces.Count];
        foreach (Piece piece in gone) settled[board.OrderOf(piece.Cell)] = true;

        Stack<Vector2Int> holding = [];
        foreach (Piece piece in board.Pieces)
        {
            if (!piece.CanFall) Hold(piece.Cell);
        }

        while (holding.TryPop(out Vector2Int cell))
        {
            for (int side = 0; side < HexGrid.Sides; side++) Hold(board.Grid.GetXY(cell, side));
        }

        return [.. board.Pieces.Where((_, place) => !settled[place]).Reverse()];

        void Hold(Vector2Int cell)
        {
            int place = board.OrderOf(cell);
            if (place < 0 || settled[place]) return;
            settled[place] = true;
            holding.Push(cell);
        }
    }

    private static Vector2Int? NearestFree(Board board, Vector2 point, IEnumerable<Vector2Int> cells)
    {
        (Vector2Int? nearest, float best) = (null, float.MaxValue);
        foreach (Vector2Int cell in cells)
        {
            // No later shot could reach a ball above the ceiling.
            if (!cell.IsInColumns || cell.Y > board.TopNum || board.Has(cell)) continue;

            float distance = Vector2.Distance(point, board.Grid.GetPx(cell));
            if (distance < best) (nearest, best) = (cell, distance);
        }

        return nearest;
    }

    /// <summary>Down to a row that is sure to be empty.</summary>
    private static IEnumerable<Vector2Int> CellsUnderCeiling(Board board) =>
        from y in Enumerable.Range(board.LowestRow - 1, board.TopNum - board.LowestRow + 1)
        from x in Enumerable.Range(0, HexGrid._MaxX)
        select new Vector2Int(x, y);
}
