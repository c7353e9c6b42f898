namespace Pomelu.Engine;

/// <summary>A calendar that moves only when it is told to.</summary>
public sealed class SteppedCalendar(DateTime start) : TimeProvider
{
    private DateTimeOffset _now = new(start.Ticks, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan span) => _now += span;
}

/// <summary>A sound that was started: the path of its clip, and its volume at that moment.</summary>
public readonly record struct PlayedSound(string Clip, float Volume);

/// <summary>An output that plays nothing and remembers everything.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<PlayedSound> Played { get; } = [];

    public List<RecordingLoop> Loops { get; } = [];

    public void PlayOnce(AudioClip clip, float volume) => Played.Add(new PlayedSound(clip.Path, volume));

    public IAudioLoop CreateLoop()
    {
        Loops.Add(new RecordingLoop());
        return Loops[^1];
    }
}

public sealed class RecordingLoop : IAudioLoop
{
    /// <summary>The path of the clip that is playing; null while none is.</summary>
    public string? Clip { get; private set; }

    public float Volume { get; set; } = 1;

    public void Play(AudioClip clip) => Clip = clip.Path;

    public void Stop() => Clip = null;
}

/// <summary>A device that remembers what it was asked to do.</summary>
public sealed class RecordingDevice(string locale) : IDevice
{
    public string Locale { get; } = locale;

    public string Name => "Headless";

    public string Model => "Headless";

    public string OperatingSystem => "Headless";

    public string GraphicsDevice => "Headless";

    public string UserName => "Player";

    /// <summary>Whether the desktop has a handler for addresses.</summary>
    public bool CanOpen { get; set; } = true;

    public List<Uri> Opened { get; } = [];

    public string Clipboard { get; private set; } = "";

    public int Badge { get; private set; }

    public void SetClipboard(string text) => Clipboard = text;

    public bool Open(Uri address)
    {
        if (CanOpen) Opened.Add(address);
        return CanOpen;
    }

    public void SetBadge(int count) => Badge = count;
}
