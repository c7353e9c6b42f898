namespace JyCommon;

/// <summary>A row of the "sound" table: the name that a sound is played by, and the path of its clip.</summary>
public sealed class Sound : TableBase
{
    public int ID;
    public string Name = "";
    public string URL = "";

    public override int Key() => ID;
}

public sealed class SoundManager() : TableBaseManager<SoundManager, Sound>("sound")
{
    /// <summary>The clip of the first row with that name; null when there is no such row or clip.</summary>
    public static AudioClip? GetSingleData(string name)
    {
        foreach (Sound row in GetDatas())
        {
            if (row.Name == name) return AudioClip.Load(row.URL);
        }

        return null;
    }
}
