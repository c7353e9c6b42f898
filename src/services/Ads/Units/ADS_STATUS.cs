namespace JyCommon;

internal enum ADS_STATUS
{
    /// <summary>Idle, with nothing loaded.</summary>
    NONE,
    LOAD,

    /// <summary>An ad is loaded.</summary>
    DONE,

    /// <summary>A success waits for the next poll.</summary>
    SHOW,

    /// <summary>A failure waits for the next poll.</summary>
    CLOSE,
}

/// <summary>What a poll has to report.</summary>
internal enum AdResult
{
    Nothing = -1,
    Failure = 0,
    Success = 1,
}
