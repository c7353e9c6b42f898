namespace JyCommon;

/// <summary>
/// A particle effect above the windows shown as it starts, built on its first play and kept for the next. Some effects are given their place in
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
    /// <param name="layer">What shows it: by default above the windows of the moment, else inside the window that made it.</param>
    protected ParticleEffect Play(Vector2 point, Vector2 scale, Component? layer = null)
    {
        // A visual goes down with the window that showed it.
        if (_visual is { IsDisposed: true }) _visual = null;
        layer ??= UIRoot.Layer;
        ParticleEffect visual = layer.Add(_visual ??= new ParticleEffect(ResourcePath) { Name = GetType().Name });
        (visual.Position, visual.Scale) = (layer.GlobalToLocal(point), scale);
        visual.Play();
        return visual;
    }

    /// <summary>Plays at a point of the stage, and returns to the pool by itself.</summary>
    protected ParticleEffect Play(Vector2 point, Vector2 scale, float lifeSeconds, Component? layer = null)
    {
        Tween.After(lifeSeconds, _return);
        return Play(point, scale, layer);
    }
}
