namespace Pomelu.Desktop;

/// <summary>One stream into the sound card's mix. It plays one clip at a time.</summary>
internal sealed unsafe class Voice : IDisposable
{
    private readonly SDL_AudioStream* _stream = SDL_CreateAudioStream(null, null);

    public Voice(SDL_AudioDeviceID device) => SDL_BindAudioStream(device, _stream);

    /// <summary>How much is still to be played.</summary>
    public int QueuedBytes => SDL_GetAudioStreamQueued(_stream);

    public void SetVolume(float volume) => SDL_SetAudioStreamGain(_stream, Math.Clamp(volume, 0, 1));

    public void PlayOnce(Samples samples)
    {
        samples.Prepare(_stream);
        samples.AppendTo(_stream);
        SDL_FlushAudioStream(_stream);
    }

    public void BeginLoop(Samples samples) => samples.Prepare(_stream);

    /// <summary>Keeps a whole round waiting behind the one that plays, so that neither the seam nor a slow frame is heard.</summary>
    public void ContinueLoop(Samples samples)
    {
        if (QueuedBytes <= samples.Bytes) samples.AppendTo(_stream);
    }

    public void Stop() => SDL_ClearAudioStream(_stream);

    public void Dispose() => SDL_DestroyAudioStream(_stream);
}
