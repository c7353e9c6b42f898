namespace Pomelu.Engine;

/// <summary>A ribbon through the places on the stage where an effect has lately been.</summary>
internal sealed class Trail(TrailDesign design)
{
    /// <summary>The ribbon wears the middle column of its sprite along its whole length.</summary>
    private const float SpriteColumn = 0.5f;

    /// <summary>Oldest first.</summary>
    private readonly List<(Vector2 Position, double Born)> _points = new(64);

    private double _clock;

    public bool IsEmpty => _points.Count == 0;

    public void Clear() => _points.Clear();

    public void Advance(float seconds)
    {
        _clock += seconds;
        while (!IsEmpty && _clock - _points[0].Born >= design.Life) _points.RemoveAt(0);
    }

    public void Travel(Vector2 from, Vector2 to)
    {
        if (IsEmpty) _points.Add((from, _clock));
        _points.Add((to, _clock));
    }

    public void Paint(Painter? painter, in EffectView view)
    {
        if (_points.Count < 2) return;

        QuadBatch batch = QuadBatch.Shared;
        batch.Transform = view.FromStage;
        for (int i = 1; i < _points.Count; i++) batch.Add(EndAt(i - 1, view.Color), EndAt(i, view.Color));
        design.Look.Draw(batch, painter);
    }

    private QuadEnd EndAt(int index, Vector4 effectColor)
    {
        Look look = design.Look;
        float time = (float)(_clock - _points[index].Born) / design.Life;
        Vector2 way = _points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position;
        Vector2 side = way == Vector2.Zero ? way : Vector2.Normalize(new Vector2(-way.Y, way.X));

        // The oldest point is clear, so that a young ribbon has no cut edge.
        Vector4 color = look.ColorAt(look.Colors is [var own, ..] ? own * effectColor : effectColor, time);
        if (index == 0) color.W = 0;
        return new QuadEnd(_points[index].Position, side * look.Size.Max * look.Scale.At(time).X / 2, color, SpriteColumn);
    }
}
