namespace Pomelu.Engine;

/// <summary>A shipped WAV file. There is one object for each path, so an output may keep what it decoded.</summary>
public sealed class AudioClip
{
    private const string Extension = ".wav";

    private static readonly Dictionary<string, AudioClip?> Loaded = [];

    private AudioClip(string path) => Path = path;

    /// <summary>The resource path, without the extension.</summary>
    public string Path { get; }

    /// <summary>The clip of that path, which leaves out the extension; null when there is none.</summary>
    public static AudioClip? Load(string path)
    {
        if (!Loaded.TryGetValue(path, out AudioClip? clip))
            Loaded[path] = clip = Resources.Exists(path + Extension) ? new AudioClip(path) : null;
        return clip;
    }

    public byte[] ReadFile() => Resources.LoadBytes(Path + Extension)!;
}
