using System.Runtime.InteropServices;

namespace Pomelu.Desktop;

/// <summary>
/// The sound card. Until it is open, and for good where there is none, single sounds are dropped and loops only remember
/// what they should play.
/// </summary>
internal sealed class SdlAudio : IAudioOutput, IDisposable
{
    /// <summary>With so many sounds playing, a new one replaces the one that is nearest its end.</summary>
    private const int MaxVoices = 16;

    private readonly Dictionary<AudioClip, Samples> _decoded = [];
    private readonly List<Voice> _voices = [];
    private readonly List<Loop> _loops = [];
    private Thread? _opening;
    private volatile SDL_AudioDeviceID _device;

    private bool IsOpen => _device != 0;

    /// <summary>Opens the sound card on another thread: a sound server may take long to answer.</summary>
    public void BeginOpening()
    {
        _opening = new Thread(Open) { IsBackground = true };
        _opening.Start();
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!IsOpen) return;
        Voice voice = TakeVoice();
        voice.SetVolume(volume);
        voice.PlayOnce(Decode(clip));
    }

    public IAudioLoop CreateLoop()
    {
        _loops.Add(new Loop());
        return _loops[^1];
    }

    /// <summary>The seconds until a loop has to be fed again: it keeps a round queued behind the one that plays.</summary>
    public double SecondsUntilDue
    {
        get
        {
            double due = double.PositiveInfinity;
            if (!IsOpen) return due;
            foreach (Loop loop in _loops) due = Math.Min(due, loop.SecondsUntilDue(this));
            return due;
        }
    }

    /// <summary>Feeds the loops. Call it every frame, or as <see cref="SecondsUntilDue"/> says.</summary>
    public void Update()
    {
        if (!IsOpen) return;
        foreach (Loop loop in _loops) loop.Update(this);
    }

    public void Dispose()
    {
        _opening?.Join();
        foreach (Voice voice in _voices) voice.Dispose();
        foreach (Loop loop in _loops) loop.Dispose();
        if (IsOpen) SDL_CloseAudioDevice(_device);
        foreach (Samples samples in _decoded.Values) samples.Dispose();
    }

    /// <summary>Where there is no sound card, ALSA would say so on the terminal in eight lines of its own.</summary>
    private static unsafe void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private unsafe void Open()
    {
        if (OperatingSystem.IsLinux()) HushAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (IsOpen) return;

        string? reason = SDL_GetError();
        Runtime.Post(() => Log.Info($"There is no sound card, so the game is silent ({reason})."));
    }

    private Samples Decode(AudioClip clip) =>
        _decoded.TryGetValue(clip, out Samples? samples) ? samples : _decoded[clip] = new Samples(clip);

    private Voice TakeVoice()
    {
        Voice? quietest = null;
        foreach (Voice voice in _voices)
        {
            if (quietest is null || voice.QueuedBytes < quietest.QueuedBytes) quietest = voice;
        }

        if (quietest is not null && (quietest.QueuedBytes == 0 || _voices.Count == MaxVoices)) return quietest;
        _voices.Add(new Voice(_device));
        return _voices[^1];
    }

    private sealed class Loop : IAudioLoop, IDisposable
    {
        private AudioClip? _clip;
        private bool _restart;
        private Voice? _voice;

        public float Volume { get; set; } = 1;

        public void Play(AudioClip clip) => (_clip, _restart) = (clip, true);

        public void Stop()
        {
            _clip = null;
            _voice?.Stop();
        }

        public double SecondsUntilDue(SdlAudio audio)
        {
            if (_clip is null) return double.PositiveInfinity;
            if (_restart || _voice is null) return 0;

            Samples samples = audio.Decode(_clip);
            return samples.BytesPerSecond == 0 ? double.PositiveInfinity : Math.Max(_voice.QueuedBytes - samples.Bytes, 0) / (double)samples.BytesPerSecond;
        }

        public void Update(SdlAudio audio)
        {
            if (_clip is null) return;

            Samples samples = audio.Decode(_clip);
            _voice ??= new Voice(audio._device);
            if (_restart) _voice.BeginLoop(samples);
            _restart = false;
            _voice.SetVolume(Volume);
            _voice.ContinueLoop(samples);
        }

        public void Dispose() => _voice?.Dispose();
    }
}
