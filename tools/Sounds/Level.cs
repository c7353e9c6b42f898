namespace Pomelu.Tools.Sounds;

/// <summary>A clip's peak, in decibels from full scale. Clips are simply added when they overlap, so these leave room.</summary>
internal enum Level
{
    /// <summary>For sounds that come in heaps: six at the same instant still fit.</summary>
    Faint = -16,

    /// <summary>For what answers every touch.</summary>
    Soft = -12,

    Normal = -9,

    /// <summary>For rare, big moments.</summary>
    Loud = -6,

    /// <summary>The game plays music at a quarter of this.</summary>
    Music = -5,
}
