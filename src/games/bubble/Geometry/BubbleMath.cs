namespace QuilloLevel;

internal static class BubbleMath
{
    private const float Tolerance = 1e-7f;

    /// <summary>The vector at length 1; zero stays zero.</summary>
    public static Vector2 Unit(Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

    /// <summary>Degrees clockwise from straight up.</summary>
    public static float Bearing(Vector2 dir) => float.RadiansToDegrees(MathF.Atan2(dir.X, -dir.Y));

    /// <summary>The direction at so many degrees clockwise from straight up.</summary>
    public static Vector2 DirectionAt(float bearing)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        return new Vector2(sin, -cos);
    }

    /// <summary>Where the segments ab and cd cross. An end that only touches the other segment is no crossing.</summary>
    public static bool TryGetIntersectPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 point)
    {
        (float sideC, float sideD) = (Vector2.Cross(b - a, c - a), Vector2.Cross(b - a, d - a));
        bool crosses = sideC * sideD < 0 && Vector2.Cross(d - c, a - c) * Vector2.Cross(d - c, b - c) < 0;
        point = crosses ? Vector2.Lerp(c, d, sideC / (sideC - sideD)) : Vector2.Zero;
        return crosses;
    }

    /// <summary>
    /// How often the endless line through two points crosses a circle, and where: <paramref name="i1"/> is the crossing further
    /// along. A tangent's one point is given as both.
    /// </summary>
    public static int BetweenLineAndCircle(Circle circle, Vector2 p1, Vector2 p2, out Vector2 i1, out Vector2 i2)
    {
        (Vector2 along, Vector2 fromCentre) = (p2 - p1, p1 - circle._Pos);
        float a = along.LengthSquared();
        float b = 2 * Vector2.Dot(fromCentre, along);
        float discriminant = b * b - 4 * a * (fromCentre.LengthSquared() - circle.Radius * circle.Radius);
        i1 = i2 = Vector2.Zero;
        if (a <= Tolerance || discriminant < -Tolerance) return 0;

        float root = discriminant < Tolerance ? 0 : MathF.Sqrt(discriminant);
        (i1, i2) = (p1 + along * ((-b + root) / (2 * a)), p1 + along * ((-b - root) / (2 * a)));
        return root == 0 ? 1 : 2;
    }
}
