namespace QuilloLevel;

/// <summary>The aim's forecast of a shot: a ray that turns at the side walls and ends at the first bubble.</summary>
internal static class Route
{
    /// <summary>No shot goes flatter than this many degrees from straight up.</summary>
    public const float MaxBearing = 85;

    private const float FirstLegLength = 5000;
    private const float LegLength = 1000;

    /// <summary>Fills a list with the start, every turn and the end. Answers the bubble at the end and where it is touched.</summary>
    public static (Piece Hit, Vector2 Point)? Cast(Board board, Vector2 start, Vector2 dir, List<Vector2> points)
    {
        points.Clear();
        points.Add(start);
        for (float length = FirstLegLength; ; length = LegLength)
        {
            Vector2 end = start + dir * length;
            (Vector2 Point, Vector2 Reflect)? wall = WallCollision.CheckWall(start, end, dir);
            (Piece Hit, Vector2 Point)? bubble = CheckBall(board, start, end);
            float toBubble = bubble is { } ahead ? Vector2.Distance(start, ahead.Point) : float.MaxValue;
            if (wall is { } turn && Vector2.Distance(start, turn.Point) <= toBubble)
            {
                points.Add(turn.Point);
                (start, dir) = turn;
                continue;
            }

            if (bubble is { } last) points.Add(wall is null ? last.Point + dir * HexGrid._TILE : last.Point);
            return bubble;
        }
    }

    /// <summary>The point so far along a line through points; it starts over at the end.</summary>
    public static Vector2 PointAt(List<Vector2> points, float distance)
    {
        distance %= Length(points);
        for (int i = 1; i < points.Count; i++)
        {
            float leg = Vector2.Distance(points[i - 1], points[i]);
            if (distance < leg) return Vector2.Lerp(points[i - 1], points[i], distance / leg);
            distance -= leg;
        }

        return points[^1];
    }

    private static float Length(List<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>The nearest bubble that a ball would touch along a segment.</summary>
    private static (Piece, Vector2)? CheckBall(Board board, Vector2 start, Vector2 end)
    {
        (Piece, Vector2)? nearest = null;
        float best = float.BitIncrement(Vector2.Distance(start, end));
        foreach (Piece piece in board.Pieces)
        {
            var reach = new Circle(board.Grid.GetPx(piece.Cell), piece.Radius + Flight._ShooterRadius);
            if (BubbleMath.BetweenLineAndCircle(reach, start, end, out Vector2 far, out Vector2 near) == 0) continue;

            Vector2 point = Vector2.Distance(start, far) <= Vector2.Distance(start, near) ? far : near;
            float distance = Vector2.Distance(start, point);
            if (distance < best) (nearest, best) = ((piece, point), distance);
        }

        return nearest;
    }
}
