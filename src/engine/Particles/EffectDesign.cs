namespace Pomelu.Engine;

/// <summary>What an effect's file says, shared by all that play it. docs/effects.md tells the meanings and units.</summary>
/// <param name="Unit">The scale of the node at which lengths are screen units; negative in x for a mirrored effect.</param>
internal sealed record EffectDesign(Vector2 Unit, bool Autoplay, EmitterDesign[] Emitters, TrailDesign[] Trails);

/// <summary>A ribbon behind a moving node, each point of which lasts so many seconds.</summary>
internal sealed record TrailDesign(Look Look, float Life);

/// <summary>When an emitter gives birth, where, and how its particles move.</summary>
internal sealed class EmitterDesign
{
    public required Look Look { get; init; }

    public required int Count { get; init; }

    public required float Rate { get; init; }

    public required float Spacing { get; init; }

    public required float Delay { get; init; }

    public required float Duration { get; init; }

    public required float Period { get; init; }

    public required bool OnStage { get; init; }

    public required Interval Life { get; init; }

    public required Interval X { get; init; }

    public required Interval Y { get; init; }

    public required Interval Radius { get; init; }

    public required Interval Angle { get; init; }

    public required bool Even { get; init; }

    public required Interval Speed { get; init; }

    public required float Gravity { get; init; }

    public required float Drag { get; init; }

    public required Interval Rotation { get; init; }

    public required Interval Spin { get; init; }

    public required Interval Flutter { get; init; }

    public required float Sway { get; init; }

    public required float Streak { get; init; }

    public required EmitterDesign[] Children { get; init; }
}
