namespace JyCommon;

/// <summary>
/// A particle effect above the windows, built on its first play and kept for the next. Some effects are given their place in
/// effect space, which is the stage with y upwards.
/// </summary>
public abstract class PooledEffect : Pooled
{
    private readonly Action _return;
    private ParticleEffect? _visual;

    protected PooledEffect() => _return = () => PoolsMgr.Reset(this);

    /// <summary>The effect's resource path. It is read once, for the first play.</summary>
    protected abstract string ResourcePath { get; }

    public override void Reset()
    {
        _visual?.Stop();
        _visual?.RemoveFromParent();
    }

    public override void Dispose() => _visual?.Dispose();

    protected static Vector2 FromEffectSpace(Vector2 point) => point with { Y = -point.Y };

    /// <summary>Plays at a point of the stage until the effect is returned to its pool.</summary>
    protected ParticleEffect Play(Vector2 point, Vector2 scale)
    {
        ParticleEffect visual = Stage.Root.Add(_visual ??= new ParticleEffect(ResourcePath) { Name = GetType().Name });
        (visual.Position, visual.Scale) = (point, scale);
        visual.Play();
        return visual;
    }

    /// <summary>Plays at a point of the stage, and returns to the pool by itself.</summary>
    protected ParticleEffect Play(Vector2 point, Vector2 scale, float lifeSeconds)
    {
        Tween.After(lifeSeconds, _return);
        return Play(point, scale);
    }
}
