namespace QuilloLevel;

/// <summary>A wall of the board: a rectangle, and the normal that points from it into the board.</summary>
internal sealed class WallCollision : Polygon
{
    private const float Left = 3;
    private const float Right = 717;
    private const float Top = -12800;
    private const float BottomAboveStart = 80;

    /// <summary>A ball is tested only once its rim is this far out, measured against the normal.</summary>
    private readonly float _engagesAt;

    private WallCollision(Vector2 normal, float engagesAt, params Vector2[] corners) : base(corners) =>
        (_Normal, _engagesAt) = (normal, engagesAt);

    public static WallCollision _LeftWall { get; } =
        new(Vector2.UnitX, 0, new(Left, Top), new(-200, Top), new(-200, Stage.Height), new(Left, Stage.Height));

    public static WallCollision _RightWall { get; } =
        new(-Vector2.UnitX, Right, new(Right, Top), new(920, Top), new(920, Stage.Height), new(Right, Stage.Height));

    public Vector2 _Normal { get; }

    /// <summary>The floor on which falling bubbles burst, for a board whose row 0 rests at <paramref name="startY"/>.</summary>
    public static WallCollision Bottom(float startY)
    {
        (float top, float bottom) = (startY - BottomAboveStart, startY + 200);
        return new WallCollision(-Vector2.UnitY, top, new(0, top), new(Stage.Width, top), new(Stage.Width, bottom), new(0, bottom));
    }

    /// <summary>Where the centre of a ball that is aimed along a segment turns at a side wall, and its direction from there.</summary>
    public static (Vector2 Point, Vector2 Reflect)? CheckWall(Vector2 start, Vector2 end, Vector2 dir) =>
        _LeftWall.Turn(start, end, dir) ?? _RightWall.Turn(start, end, dir);

    public Rebound? OnCollision(Circle ball, Vector2 dir) =>
        ball.Radius - Vector2.Dot(ball._Pos, _Normal) < _engagesAt ? null : CollisonUtils.Bounce(dir, ball, this);

    private (Vector2, Vector2)? Turn(Vector2 start, Vector2 end, Vector2 dir)
    {
        Vector2 inset = _Normal * Flight._ShooterRadius;
        (Vector2 a, Vector2 b) = (_Points[0] + inset, _Points[^1] + inset);

        // The point goes exactly on the line, or rounding could let the next leg cross it again.
        return BubbleMath.TryGetIntersectPoint(a, b, start, end, out Vector2 point)
            ? (point with { X = a.X }, Vector2.Reflect(dir, _Normal))
            : null;
    }
}
