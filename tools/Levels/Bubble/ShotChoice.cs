using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>
/// Picks a shot as a person would: by the aim's dotted line, which shows one bounce, at bubbles that are in view, and without
/// thinking past this ball.
/// </summary>
internal sealed class ShotChoice
{
    private const float StepDegrees = 1.5f;
    private const int StepsToEachSide = 50;

    /// <summary>The launcher, one bounce and the end.</summary>
    private const int MaxRoutePoints = 3;

    private const float TopOfView = 68;

    /// <summary>What a shot through a gap of one step is worth, against the same shot with room to spare.</summary>
    private const float NarrowShare = 0.5f;

    private readonly Board _board;
    private readonly List<(Vector2Int Landing, float Bearing, int Steps)> _openings = [];

    public ShotChoice(Board board, Vector2 launcher)
    {
        _board = board;
        List<Vector2> route = [];
        (Vector2Int? Landing, int First) run = (null, 0);
        for (int step = -StepsToEachSide; step <= StepsToEachSide + 1; step++)
        {
            Vector2Int? landing = step > StepsToEachSide ? null : LandingOf(launcher, step * StepDegrees, route);
            if (landing == run.Landing) continue;
            if (run.Landing is { } cell) _openings.Add((cell, (run.First + step - 1) * StepDegrees / 2, step - run.First));
            run = (landing, step);
        }

        _openings = [.. _openings.OrderByDescending(opening => opening.Steps).DistinctBy(opening => opening.Landing)];
    }

    /// <summary>The best shot for a ball, and about how many bubbles it is worth.</summary>
    public (float Bearing, float Worth) BestFor(BubbleType ball)
    {
        (float Bearing, float Worth) best = (0, float.MinValue);
        foreach ((Vector2Int landing, float bearing, int steps) in _openings)
        {
            float worth = WorthOf(landing, ball);
            if (steps == 1 && worth > 0) worth *= NarrowShare;
            if (worth > best.Worth) best = (bearing, worth);
        }

        return best;
    }

    private Vector2Int? LandingOf(Vector2 launcher, float bearing, List<Vector2> route) =>
        Route.Cast(_board, launcher, BubbleMath.DirectionAt(bearing), route) is var (hit, point)
        && route.Count <= MaxRoutePoints && point.Y >= TopOfView
            ? BoardRules.LandingCell(_board, point, hit.Cell)
            : null;

    private float WorthOf(Vector2Int landing, BubbleType ball)
    {
        var match = new Match(_board, landing, ball);
        if (match.Eater is not null) return 0;
        if (match.Popped.Count == 0 && match.Bombs.Count == 0) return match.Hits.Count > 0 ? 1 : WorthOfSticking(landing, ball);

        IEnumerable<Piece> blown = match.Bombs
            .SelectMany(bomb => BoardRules.CheckBom(_board, bomb.Cell))
            .Select(blast => blast.Piece);
        Piece[] gone = [.. match.Popped.Union(blown).Union(match.Bombs)];
        return gone.Length + BoardRules.FindNoLink(_board, gone).Count + 2 * match.BallChanges.Sum();
    }

    /// <summary>
    /// Beside its own colour a ball prepares a match. Anywhere else it should cover little, and not hold on by itself.
    /// </summary>
    private float WorthOfSticking(Vector2Int landing, BubbleType ball)
    {
        List<Piece> around = _board.Around(landing);
        float harm = around.Sum(piece => piece.CanFall ? 0.1f : 0.3f);
        return around.Exists(piece => piece.SameNormal((int)ball)) ? 0.9f - harm / 2 : -harm;
    }
}
