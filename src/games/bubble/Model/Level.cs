namespace QuilloLevel;

/// <summary>All that is needed to start a level: its index from 0, its row of the table, and its board.</summary>
internal sealed record Level(int Index, PopLevel Row, LevelFile File)
{
    /// <summary>A shipped level. One that is missing or malformed gives null, and one error line.</summary>
    public static Level? Load(int index)
    {
        try
        {
            return new Level(
                index,
                PopLevelManager.GetSingleData(index + 1) ?? throw new FormatException("the table has no row for it"),
                LevelFile.Parse(Resources.LoadText(LevelFile.PathOf(index)) ?? throw new FormatException("it has no file")));
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException or IOException)
        {
            Log.Error($"Bubble level {index + 1} can't be played: {fault.Message}");
            return null;
        }
    }
}
