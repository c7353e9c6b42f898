namespace QuilloLevel;

/// <summary>The aim: a line of dots that march along the route and, for a bomb, markers on all that its blast would reach.</summary>
internal sealed class Shooter(Component root, Component markerRoot)
{
    /// <summary>The spacing of the dots.</summary>
    private const float _R = 34;

    /// <summary>The dots' speed, in pixels per millisecond.</summary>
    private const float _Sp = 0.1f;

    /// <summary>Only a bomb shows its route past the second turn.</summary>
    private const int MaxPlainPoints = 3;

    private const int ToolDotPage = 8;
    private const float FadeSeconds = 0.5f;

    private readonly List<Vector2> _Routes = [];
    private readonly Stamps<Component> _DrawPoints = new(root, "ShooterBall");
    private readonly Stamps<Node> _Boms = new(markerRoot, "BomReady");

    /// <summary>How many milliseconds the dots have marched. Redrawing keeps its phase, so that they don't jump.</summary>
    private float _LongTime;

    private bool _CanCheck = true;

    /// <summary>The point that a ball released now would make for.</summary>
    public Vector2 Target => _Routes[1];

    /// <summary>Whether a release would fire.</summary>
    public bool CanShooter() => _CanCheck && _Routes.Count >= 2;

    public void Show(Board board, Vector2 start, Vector2 dir, BubbleType ball)
    {
        CanCheck(on: true);
        Clear();
        (Piece Hit, Vector2 Point)? end = Route.Cast(board, start, dir, _Routes);
        if (ball != BubbleType.BomNormal)
        {
            if (_Routes.Count > MaxPlainPoints) _Routes.RemoveRange(MaxPlainPoints, _Routes.Count - MaxPlainPoints);
        }
        else if (end is var (hit, point))
        {
            CheckBom(board.Grid, BoardRules.LandingCell(board, point, hit.Cell));
        }

        DrawLine(ball);
    }

    /// <summary>Fades the dots out; a release fires nothing now.</summary>
    public void Hide() => CanCheck(on: false);

    public void Clear()
    {
        _Routes.Clear();
        _DrawPoints.Clear();
        _Boms.Clear();
    }

    public void MoveLine(float ms)
    {
        if (_DrawPoints.Count == 0) return;
        _LongTime += ms;
        for (int i = 0; i < _DrawPoints.Count; i++) _DrawPoints[i].Position = Route.PointAt(_Routes, _LongTime * _Sp + i * _R);
    }

    private void CanCheck(bool on)
    {
        if (_CanCheck == on) return;
        _CanCheck = on;
        root.KillTweens();
        root.TweenAlpha(on ? 1 : 0, FadeSeconds);
    }

    private void CheckBom(HexGrid grid, Vector2Int landing)
    {
        foreach (Vector2Int cell in grid.TwoRings(landing).Keys) _Boms.Take().Position = grid.GetPx(cell);
    }

    private void DrawLine(BubbleType ball)
    {
        int marks = 0;
        for (int i = 1; i < _Routes.Count; i++) marks += (int)MathF.Ceiling(Vector2.Distance(_Routes[i - 1], _Routes[i]) / _R);
        for (int i = 1; i < marks; i++) CreatePoint(ball);

        _LongTime %= _R / _Sp;
        MoveLine(0);
    }

    private void CreatePoint(BubbleType ball) => _DrawPoints.Take().Controller("_Status").Page = Math.Min((int)ball, ToolDotPage);
}
