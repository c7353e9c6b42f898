namespace Pomelu.Engine;

/// <summary>Everything that a host lends the engine. Two runs with equal platforms and equal touches are the same run.</summary>
public sealed record Platform
{
    public required TimeProvider Calendar { get; init; }

    public required int Seed { get; init; }

    /// <summary>Where the shipped layouts, art, sounds and tables lie.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Where the player's saves and settings lie.</summary>
    public required string DataFolder { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Ends the host's wait for the next frame, from any thread: a host that waits while nothing moves needs it.</summary>
    public Action? Wake { get; init; }
}
