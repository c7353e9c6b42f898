namespace Pomelu.Engine;

/// <summary>One thing that happens in a transition, between two moments of it.</summary>
internal abstract class Track(float start, float seconds)
{
    private bool _finished;

    public float Start { get; } = start;

    /// <summary>Whether the track has shown its end, and shows nothing more until it is rewound.</summary>
    public bool IsFinished => _finished;

    public float End { get; } = start + seconds;

    public virtual void Rewind() => _finished = false;

    public void Seek(float time)
    {
        if (_finished || time < Start) return;
        _finished = time >= End;
        Show(_finished ? 1 : (time - Start) / (End - Start));
    }

    protected abstract void Show(float fraction);
}

/// <summary>Something done at one moment.</summary>
internal sealed class CueTrack(float start, Action action) : Track(start, 0)
{
    protected override void Show(float fraction) => action();
}

/// <summary>A property run through evenly spaced values. A first value of null stands for the one it has at the start.</summary>
internal sealed class ValueTrack(float start, float seconds, Node target, Channel channel, Vector2?[] keys, Ease ease)
    : Track(start, seconds)
{
    private Vector2? _first;

    public override void Rewind()
    {
        base.Rewind();
        _first = keys[0];
        if (_first is { } first) channel.Set(target, first);
    }

    protected override void Show(float fraction)
    {
        _first ??= channel.Get(target);
        float place = fraction * (keys.Length - 1);
        int leg = Math.Min((int)place, keys.Length - 2);
        Vector2 from = leg == 0 ? _first.Value : keys[leg]!.Value;
        channel.Set(target, Vector2.Lerp(from, keys[leg + 1]!.Value, Easing.Apply(ease, place - leg)));
    }
}
