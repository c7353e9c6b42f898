using SkiaSharp;

namespace QuilloLevel;

/// <summary>The burst of a popped bubble.</summary>
internal sealed class BubbleExplosion : PooledEffect
{
    private const float LifeSeconds = 2;

    private readonly Action _return;

    public BubbleExplosion() => _return = () => PoolsMgr.Reset(this);

    protected override string ResourcePath => "Effect/BubbleExplosion";

    /// <param name="point">On the stage.</param>
    public static void Get(Vector2 point, float scale, SKColor color)
    {
        BubbleExplosion burst = PoolsMgr.Get<BubbleExplosion>();
        burst.Play(point, new Vector2(scale)).StartColor = color;
        Tween.After(LifeSeconds, burst._return);
    }
}
