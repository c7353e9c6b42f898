namespace JyCommon;

/// <summary>An effect that its caller places in effect space and scales, and that has a fixed life.</summary>
public abstract class ScaledEffect<TSelf>(string path, float lifeSeconds) : PooledEffect
    where TSelf : ScaledEffect<TSelf>, new()
{
    protected override string ResourcePath => path;

    /// <param name="layer">What shows it, if not the windows' layer.</param>
    public static TSelf Get(Vector2 pos, float x, float y, Component? layer = null) => PoolsMgr.Get<TSelf>().SetValue(pos, x, y, layer);

    public TSelf SetValue(Vector2 pos, float x, float y, Component? layer = null)
    {
        Play(FromEffectSpace(pos), new Vector2(x, y), lifeSeconds, layer);
        return (TSelf)this;
    }
}

/// <summary>The blast of a bomb bubble.</summary>
public sealed class BomExplosion() : ScaledEffect<BomExplosion>("Effect/BomExplosion", lifeSeconds: 2);

/// <summary>The ribbons that rise from a finished bottle.</summary>
public sealed class EndCaidai() : ScaledEffect<EndCaidai>("Effect/fx_end_caidai", lifeSeconds: 1);

/// <summary>The sparks of a star that lights up during play.</summary>
public sealed class SmallStarEffect() : ScaledEffect<SmallStarEffect>("Box/smallstar_tx", lifeSeconds: 1);

/// <summary>The confetti that a victory fires from the left edge.</summary>
public sealed class Victory_Left() : ScaledEffect<Victory_Left>("Effect/Victory_Left", lifeSeconds: 30);

/// <summary>The confetti that a victory fires from the right edge.</summary>
public sealed class Victory_Right() : ScaledEffect<Victory_Right>("Effect/Victory_Right", lifeSeconds: 30);

/// <summary>The sparks of a star that lands on a result window.</summary>
public sealed class StarEffect() : ScaledEffect<StarEffect>("Box/smallstar_tx", LifeSeconds)
{
    private const float LifeSeconds = 1;

    /// <param name="ended">Runs when the sparks are over.</param>
    public static StarEffect Get(Vector2 pos, float x, float y, Action? ended)
    {
        StarEffect effect = Get(pos, x, y);
        if (ended is not null) Tween.After(LifeSeconds, ended);
        return effect;
    }
}
