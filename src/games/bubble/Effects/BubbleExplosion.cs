using SkiaSharp;

namespace QuilloLevel;

/// <summary>The burst of a popped bubble.</summary>
internal sealed class BubbleExplosion : PooledEffect
{
    private const float LifeSeconds = 2;

    protected override string ResourcePath => "Effect/BubbleExplosion";

    /// <param name="point">On the stage.</param>
    public static void Get(Vector2 point, float scale, SKColor color) =>
        PoolsMgr.Get<BubbleExplosion>().Play(point, new Vector2(scale), LifeSeconds).StartColor = color;
}
