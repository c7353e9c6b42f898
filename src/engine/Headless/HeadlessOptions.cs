namespace Pomelu.Engine;

/// <summary>The world of a headless launch.</summary>
public sealed record HeadlessOptions
{
    public required string DataFolder { get; init; }

    public string? ContentFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The device's language and region.</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>The date and time of the launch. The local time zone is UTC.</summary>
    public DateTime StartTime { get; init; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
}
