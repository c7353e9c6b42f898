namespace Pomelu.Engine;

/// <summary>Where sound goes. Volumes run from 0 to 1.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioClip clip, float volume);

    IAudioLoop CreateLoop();
}

/// <summary>A player that repeats one clip at a time.</summary>
public interface IAudioLoop
{
    float Volume { get; set; }

    /// <summary>Starts the clip from its beginning, in place of whatever was playing.</summary>
    void Play(AudioClip clip);

    void Stop();
}
