namespace JyCommon;

/// <summary>Counts a time down on a label, which it rewrites about once a second.</summary>
public sealed class TimeUI
{
    private const int SecondMs = 1000;
    private const int MinuteMs = 60 * SecondMs;
    private const int HourMs = 60 * MinuteMs;

    private int? _PreTime;

    /// <summary>Once set it stays, so that the text keeps its shape.</summary>
    private bool _NeedShowHour;

    /// <summary>Gives the milliseconds that are left after the tick, and has the host wake when the text next changes.</summary>
    public int OnUpdate(Node label, int leftMs, int tick)
    {
        _NeedShowHour |= leftMs > HourMs;
        leftMs -= tick;
        if (_PreTime is not { } shown || Math.Abs(shown - leftMs) >= SecondMs)
        {
            _PreTime = shown = leftMs;
            label.Text = Format(Math.Max(leftMs, 0));
        }

        // The text changes again a second after it was shown, or at the end. The ticks come in whole steps, so it may take one more.
        if (leftMs > 0) Runtime.WakeWithin((Math.Min(leftMs, leftMs - shown + SecondMs) + TimeMgr.Interval) / 1000.0);
        return Math.Max(leftMs, 0);
    }

    private string Format(int ms) => _NeedShowHour
        ? $"{ms / HourMs:00}:{ms / MinuteMs % 60:00}:{ms / SecondMs % 60:00}"
        : $"{ms / MinuteMs:00}:{ms / SecondMs % 60:00}";
}
