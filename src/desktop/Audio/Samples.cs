namespace Pomelu.Desktop;

/// <summary>A decoded clip, in SDL's memory. Streams play straight from it, so it must outlive them.</summary>
internal sealed unsafe class Samples : IDisposable
{
    private readonly SDL_AudioSpec _format;
    private readonly byte* _data;

    /// <summary>A file that can't be decoded is logged, and plays as nothing.</summary>
    public Samples(AudioClip clip)
    {
        byte[] file = clip.ReadFile();
        SDL_AudioSpec format;
        byte* data;
        uint length;
        fixed (byte* bytes = file)
        {
            if (!SDL_LoadWAV_IO(SDL_IOFromConstMem((nint)bytes, (nuint)file.Length), true, &format, &data, &length))
            {
                Log.Error($"The clip {clip.Path} can't be played: {SDL_GetError()}");
                return;
            }
        }

        _format = format;
        _data = data;
        Bytes = (int)length;
    }

    public int Bytes { get; }

    /// <summary>0 for a clip that plays as nothing.</summary>
    public int BytesPerSecond => _format.freq * _format.channels * SDL_AUDIO_BYTESIZE(_format.format);

    /// <summary>Makes a stream drop what it was playing and take this format.</summary>
    public void Prepare(SDL_AudioStream* stream)
    {
        SDL_ClearAudioStream(stream);
        SDL_AudioSpec format = _format;
        SDL_SetAudioStreamFormat(stream, &format, null);
    }

    public void AppendTo(SDL_AudioStream* stream)
    {
        if (Bytes > 0) SDL_PutAudioStreamDataNoCopy(stream, (nint)_data, Bytes, null, 0);
    }

    public void Dispose() => SDL_free(_data);
}
