namespace Pomelu.Engine;

/// <summary>A save file is there, but this user may not read it: usually because the game once ran as another user.</summary>
public sealed class SaveDeniedException(string path, Exception cause) : Exception(Explain(path), cause)
{
    private static string Explain(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        string mend = OperatingSystem.IsWindows()
            ? $"give {Environment.UserName} full control of \"{folder}\""
            : $"sudo chown -R {Environment.UserName} \"{folder}\"";
        return $"{path} can't be read: permission denied. If the game once ran as another user, give the saves back to yours: {mend}";
    }
}
