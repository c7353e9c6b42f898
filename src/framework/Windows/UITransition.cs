namespace JyCommon;

/// <summary>How a window comes and goes: by one of the ways that its layout defines, drawn by chance, and out the same way.</summary>
internal sealed class UITransition(Component window)
{
    private static readonly (string Open, string Close)[] Ways = [("up_in", "down_out"), ("left_in", "right_out")];

    private (string Open, string Close) _way = Ways[0];

    public void Show(Action completed)
    {
        (string Open, string Close)[] defined = Array.FindAll(Ways, way => window.FindTransition(way.Open) is not null);
        if (defined.Length > 0) _way = defined.Length == 1 ? defined[0] : defined[Chance.Range(0, defined.Length)];
        Play(_way.Open, completed);
    }

    public void Close(Action completed)
    {
        window.FindTransition(_way.Open)?.Stop(toEnd: false);
        Play(_way.Close, completed);
    }

    /// <summary>Cuts a close transition short, without its completion. False when none was playing.</summary>
    public bool StopClose()
    {
        if (window.FindTransition(_way.Close) is not { IsPlaying: true } closing) return false;
        closing.Stop();
        return true;
    }

    private void Play(string name, Action completed)
    {
        if (window.FindTransition(name) is { IsPlaying: false } transition) transition.Play(completed);
        else completed();
    }
}
