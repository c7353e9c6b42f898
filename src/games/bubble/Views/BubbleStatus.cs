namespace QuilloLevel;

internal enum BubbleStatus
{
    /// <summary>Hanging in the grid. Only these take part in the rules.</summary>
    Normal,

    /// <summary>On the launcher or in flight.</summary>
    Shooter,
    Fall,

    /// <summary>A bomb that is about to blast.</summary>
    Bom,

    /// <summary>Still shown in its cell, waiting to pop or fall.</summary>
    Dieing,
    Die,
}
