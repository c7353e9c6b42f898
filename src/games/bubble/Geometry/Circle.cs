/*
 * Gives the moving ball its side of the separating-axis test: IsCollison measures the overlap on
 * the axis towards the other shape's closest point and on each of that shape's own axes, and hands
 * back the smallest as the way out.
 */
namespace QuilloLevel;

internal readonly record struct Circle(Vector2 _Pos, int Radius) : IShape
{
    public Vector2 _Centroid => _Pos;

    public ReadOnlySpan<Vector2> _Axiss => [];

    public Projection Project(Vector2 axis)
    {
        float centre = Vector2.Dot(axis, _Pos);
        // Right only for an axis of length 1, since the radius is not scaled.
        return new Projection(centre - Radius, centre + Radius);
    }

    public Vector2 PointClosestTo(Vector2 centre) => _Pos;

    /// <summary>Whether the two overlap on this circle's own axis and on all of the other shape's.</summary>
    public bool IsCollison<T>(T other, out Mtv mtv) where T : IShape
    {
        mtv = SeparationOnAxes(GetAxis(other), other);
        return mtv.Overlap > 0;
    }

    private Vector2 GetAxis<T>(T other) where T : IShape => BubbleMath.Unit(_Pos - other.PointClosestTo(_Pos));

    private Mtv SeparationOnAxes<T>(Vector2 ownAxis, T other) where T : IShape
    {
        Mtv mtv = OverlapOn(ownAxis, other);
        foreach (Vector2 axis in other._Axiss)
        {
            Mtv candidate = OverlapOn(axis, other);
            // A gap counts as -1, less than any real overlap, so one separating axis decides the
            // result.
            if (candidate.Overlap < mtv.Overlap) mtv = candidate;
        }

        return mtv;
    }

    private Mtv OverlapOn<T>(Vector2 axis, T other) where T : IShape => new(axis, other.Project(axis).Overlap(Project(axis)));
}
