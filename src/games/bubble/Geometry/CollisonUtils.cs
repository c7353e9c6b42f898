namespace QuilloLevel;

internal static class CollisonUtils
{
    /// <summary>How a moving circle comes off a shape that it overlaps; null without a contact.</summary>
    public static Rebound? Bounce<T>(Vector2 velocity, Circle circle, T shape) where T : IShape
    {
        if (!circle.IsCollison(shape, out Mtv mtv)) return null;

        // A circle on its way out of a wall is left alone, so that it never sticks there.
        Vector2 outwards = Vector2.Dot(shape._Centroid - circle._Pos, mtv.Axis) > 0 ? -mtv.Axis : mtv.Axis;
        if (shape is Polygon && Vector2.Dot(velocity, outwards) >= 0) return null;

        return new Rebound(circle._Pos - BubbleMath.Unit(velocity) * mtv.Overlap, Vector2.Reflect(velocity, outwards), mtv.Overlap);
    }
}
