/*
 * Holds a convex shape as its corners and precomputed edge normals, on which a circle tests itself
 * for contact; the board's walls build on it.
 */
namespace QuilloLevel;

internal class Polygon(params Vector2[] corners) : IShape
{
    /// <summary>Corners further than this from a circle are ignored; the distance is squared.</summary>
    private const float CornerReach = 100000;

    /// <summary>
    /// The modulo joins the last corner to the first. Neighbouring corners must differ, because an
    /// edge of length zero has no normal and would give NaN.
    /// </summary>
    private readonly Vector2[] _axes = [.. corners.Select((corner, i) => NormalOf(corners[(i + 1) % corners.Length] - corner))];

    public Vector2 _Centroid { get; } = corners.Aggregate(Vector2.Add) / corners.Length;

    public ReadOnlySpan<Vector2> _Axiss => _axes;

    protected Vector2[] _Points { get; } = corners;

    public Projection Project(Vector2 axis)
    {
        (float min, float max) = (float.MaxValue, float.MinValue);
        foreach (Vector2 corner in _Points)
        {
            float along = Vector2.Dot(axis, corner);
            (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }

        return new Projection(min, max);
    }

    public Vector2 PointClosestTo(Vector2 centre)
    {
        (Vector2 closest, float best) = (Vector2.Zero, CornerReach);
        foreach (Vector2 corner in _Points)
        {
            float distance = Vector2.DistanceSquared(corner, centre);
            if (distance < best) (closest, best) = (corner, distance);
        }

        // With no corner within about 316 pixels (the root of 100000), this is still the origin
        // and not a corner.
        return closest;
    }

    private static Vector2 NormalOf(Vector2 edge) => Vector2.Normalize(new Vector2(edge.Y, -edge.X));
}
