namespace QuilloLevel;

/// <summary>A ball in the air, moved a millisecond at a time.</summary>
internal record struct Flight(Vector2 Pos, Vector2 Dir)
{
    /// <summary>Far smaller than it looks, so that it fits through any gap that looks wide enough.</summary>
    public const int _ShooterRadius = 16;

    public const float PixelsPerMs = 2.4f;

    private const int RowsAboveCeiling = 10;
    private const float MinX = -200;
    private const float MaxX = 920;

    /// <summary>While this is above 0, the side walls turn it.</summary>
    public int _Energy { get; private set; } = 1;

    public bool PassesCeiling { get; init; }

    /// <summary>Where a ball that isn't a fireball lands on a board that stands still; null when it touches nothing.</summary>
    public static (Piece Hit, Vector2Int Landing)? Predict(Board board, Vector2 start, Vector2 dir)
    {
        var flight = new Flight(start, dir);
        while (!flight.HasLeft(board))
        {
            if (flight.Step(board) is { } hit) return (hit, BoardRules.LandingCell(board, flight.Pos, hit.Cell));
        }

        return null;
    }

    /// <summary>The deeper of a ball's contacts with the two side walls.</summary>
    public static Rebound? GetWallFit(Circle ball, Vector2 dir) =>
        WallCollision._LeftWall.OnCollision(ball, dir) ?? WallCollision._RightWall.OnCollision(ball, dir);

    /// <summary>Flies on, or backs out of the deepest contact. Answers the bubble, if that was one; a wall turns the ball.</summary>
    public Piece? Step(Board board)
    {
        var ball = new Circle(Pos, _ShooterRadius);
        (Piece Piece, Rebound Rebound)? bubble = GetFit(board, ball);
        if (_Energy > 0 && GetWallFit(ball, Dir) is { } wall && wall.Overlap > (bubble?.Rebound.Overlap ?? 0))
        {
            (Pos, Dir) = (wall.HitPos, wall.OutDir);
            return null;
        }

        Pos = bubble?.Rebound.HitPos ?? Pos + Dir * PixelsPerMs;
        return bubble?.Piece;
    }

    /// <summary>A fireball has burnt something.</summary>
    public void SubEnergy() => _Energy--;

    public readonly bool HasLeft(Board board) =>
        Pos.Y < board.Grid.RowY(board.TopNum + RowsAboveCeiling) || Pos.X is < MinX or > MaxX;

    /// <summary>The bubble that the ball is deepest in; of equals, the one that came first.</summary>
    private readonly (Piece, Rebound)? GetFit(Board board, Circle ball)
    {
        // A ball reaches less than a row and less than a column, so only the four cells around it can touch it.
        HexGrid grid = board.Grid;
        int below = (int)MathF.Floor(grid.RowAt(Pos.Y));
        (Piece Piece, Rebound Rebound)? deepest = null;
        for (int y = Math.Max(below, board.LowestRow); y <= below + 1; y++)
        {
            int left = (int)MathF.Floor(grid.ColumnAt(Pos.X, y));
            for (int x = left; x <= left + 1; x++)
            {
                var cell = new Vector2Int(x, y);
                if (!board.TryGet(cell, out Piece piece) || (PassesCeiling && piece.Kind == BubbleKind.Ceiling)) continue;
                if (CollisonUtils.Bounce(Dir, ball, new Circle(grid.GetPx(cell), piece.Radius)) is not { } rebound) continue;

                bool wins = deepest is not { } best
                    || rebound.Overlap > best.Rebound.Overlap
                    || (rebound.Overlap == best.Rebound.Overlap && board.OrderOf(cell) < board.OrderOf(best.Piece.Cell));
                if (wins) deepest = (piece, rebound);
            }
        }

        return deepest;
    }
}
