namespace ELS;

/// <summary>The state of a cell. Saves hold these numbers, and they are the pages of the cell's "Status".</summary>
internal enum ElsStatus
{
    NONE,
    FILL,

    /// <summary>The held piece would land here.</summary>
    HIGHLIGHT,

    /// <summary>In a line that the held piece would clear.</summary>
    READY_BOM,

    /// <summary>Blocked, on the tutorial's boards.</summary>
    NOUSE,
}

/// <summary>Whether a cell is marked as a place to go.</summary>
internal enum Tips
{
    NONE,
    TIPS,
}
