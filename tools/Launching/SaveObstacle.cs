namespace Pomelu.Tools;

/// <summary>Makes saving fail as a full disk would: a folder stands where the last save is kept aside.</summary>
internal static class SaveObstacle
{
    public static void Place(string dataFolder)
    {
        string path = Path.Combine(dataFolder, SaveFile.BackupName);
        while (!Directory.Exists(path))
        {
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (IOException)
            {
                // The last save is there, and goes: the next save keeps it again.
                File.Delete(path);
            }
        }
    }

    public static void Remove(string dataFolder) => Directory.Delete(Path.Combine(dataFolder, SaveFile.BackupName));
}
