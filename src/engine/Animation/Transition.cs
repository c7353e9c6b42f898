namespace Pomelu.Engine;

/// <summary>A component's timeline, written in its layout. It ends without completing when the component is disposed.</summary>
public sealed class Transition
{
    private readonly Component _owner;
    private readonly Track[] _tracks;
    private readonly bool _loops;
    private Tween? _clock;
    private float _reached;

    internal Transition(Component owner, IEnumerable<Track> tracks, float minSeconds, bool loops)
    {
        (_owner, _loops) = (owner, loops);
        _tracks = [.. tracks.OrderBy(track => track.Start)];
        Seconds = _tracks.Select(track => track.End).Append(minSeconds).Max();
    }

    public float Seconds { get; }

    public bool IsPlaying => _clock is { IsActive: true };

    /// <summary>Plays from the start. A play that is under way is dropped with its completion.</summary>
    public void Play(Action? completed = null)
    {
        _clock?.Kill();
        Rewind();
        Seek(0);
        _clock = Tween.Value(0, Seconds, Seconds, Seek).Eased(Ease.Linear).Repeated(_loops ? Tween.Forever : 0)
            .AlongWith(_owner).Resting(SecondsUntilChange).Then(completed);
    }

    /// <summary>Ends a play without its completion, at the last values or, if not <paramref name="toEnd"/>, where it stands.</summary>
    public void Stop(bool toEnd = true)
    {
        if (!IsPlaying) return;
        _clock!.Kill();
        if (toEnd) Seek(Seconds);
    }

    /// <summary>Between its tracks a transition changes nothing until the next begins, or a play ends and the next begins.</summary>
    private double SecondsUntilChange(double seconds)
    {
        double due = Seconds - seconds;
        foreach (Track track in _tracks)
        {
            if (!track.IsFinished) due = Math.Min(due, Math.Max(track.Start - seconds, 0));
        }

        return due;
    }

    // Backwards, so that of several tracks on one property the earliest sets what shows until it starts.
    private void Rewind()
    {
        _reached = 0;
        for (int i = _tracks.Length - 1; i >= 0; i--) _tracks[i].Rewind();
    }

    private void Seek(float seconds)
    {
        if (seconds < _reached)
        {
            Seek(Seconds);
            Rewind();
        }

        _reached = seconds;
        foreach (Track track in _tracks) track.Seek(seconds);
    }
}
