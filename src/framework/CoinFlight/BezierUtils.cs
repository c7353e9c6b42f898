namespace JyCommon;

/// <summary>Points on a quadratic curve.</summary>
public static class BezierUtils
{
    /// <summary>The point after the fraction <paramref name="t"/>. The curve is quadratic, whatever the name says.</summary>
    public static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    /// <summary>The ends of so many equal steps: without the start point, and with the end point last.</summary>
    public static Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, int segmentNum)
    {
        var points = new Vector2[Math.Max(segmentNum, 0)];
        for (int i = 1; i <= points.Length; i++)
            points[i - 1] = CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint);
        return points;
    }
}
