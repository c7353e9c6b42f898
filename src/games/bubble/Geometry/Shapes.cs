namespace QuilloLevel;

/// <summary>A convex shape, as the separating-axis test needs it.</summary>
internal interface IShape
{
    Vector2 _Centroid { get; }

    /// <summary>The normals of its edges; a circle has none.</summary>
    ReadOnlySpan<Vector2> _Axiss { get; }

    Projection Project(Vector2 axis);

    /// <summary>The point from which a circle around <paramref name="centre"/> takes its own axis.</summary>
    Vector2 PointClosestTo(Vector2 centre);
}

/// <summary>A shape's shadow on an axis.</summary>
internal readonly record struct Projection(float Min, float Max)
{
    /// <summary>The length that two shadows share; -1 when they only touch or lie apart.</summary>
    public float Overlap(Projection other) =>
        Max > other.Min && other.Max > Min ? Math.Min(Max, other.Max) - Math.Max(Min, other.Min) : -1;
}

/// <summary>The minimum translation: the shortest way out of a contact.</summary>
internal readonly record struct Mtv(Vector2 Axis, float Overlap);

/// <summary>A contact's outcome: where the circle is pulled back to, its velocity from there, and how deep it was in.</summary>
internal readonly record struct Rebound(Vector2 HitPos, Vector2 OutDir, float Overlap);
