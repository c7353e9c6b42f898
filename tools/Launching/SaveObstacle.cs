namespace Pomelu.Tools;

/// <summary>Makes saving fail as a full disk would: a folder stands where the next save is written.</summary>
internal static class SaveObstacle
{
    public static void Place(string dataFolder)
    {
        string path = Path.Combine(dataFolder, SaveFile.TemporaryName);
        while (!Directory.Exists(path))
        {
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (IOException)
            {
                // A save is being written there this moment. Without its file it fails, as the next one will.
                File.Delete(path);
            }
        }
    }

    public static void Remove(string dataFolder) => Directory.Delete(Path.Combine(dataFolder, SaveFile.TemporaryName));
}
