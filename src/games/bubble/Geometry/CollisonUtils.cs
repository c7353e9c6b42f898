namespace QuilloLevel;

internal static class CollisonUtils
{
    /// <summary>How a moving circle comes off a shape that it overlaps; null without a contact.</summary>
    public static Rebound? Bounce<T>(Vector2 velocity, Circle circle, T shape) where T : IShape
    {
        if (!circle.IsCollison(shape, out Mtv mtv)) return null;

        // A circle on its way out of a wall is left alone, so that it never sticks there.
        Vector2 outwards = CheckMTVAxisDirection(mtv, circle._Pos, shape._Centroid);
        if (shape is Polygon && Vector2.Dot(velocity, outwards) >= 0) return null;

        return new Rebound(circle._Pos - BubbleMath.Unit(velocity) * mtv.Overlap, Vector2.Reflect(velocity, outwards), mtv.Overlap);
    }

    /// <summary>The contact's axis, pointing from the shape towards the circle.</summary>
    private static Vector2 CheckMTVAxisDirection(Mtv mtv, Vector2 circle, Vector2 shape) =>
        Vector2.Dot(shape - circle, mtv.Axis) > 0 ? -mtv.Axis : mtv.Axis;
}
