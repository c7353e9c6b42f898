using SkiaSharp;

namespace QuilloLevel;

/// <summary>The burst of a popped bubble.</summary>
internal sealed class BubbleExplosion : PooledEffect
{
    private const float LifeSeconds = 2;

    protected override string ResourcePath => "Effect/BubbleExplosion";

    /// <param name="point">On the stage.</param>
    /// <param name="layer">The board's, over the bubbles and under the texts.</param>
    public static void Get(Vector2 point, float scale, SKColor color, Component layer) =>
        PoolsMgr.Get<BubbleExplosion>().Play(point, new Vector2(scale), LifeSeconds, layer).StartColor = color;
}
