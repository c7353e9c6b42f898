namespace JyCommon;

/// <summary>The blast of a tool die, with its sound.</summary>
public sealed class Boom : PooledEffect
{
    private const float LifeSeconds = 5;
    private const float Scale = 10;

    protected override string ResourcePath => "Effect/Bom";

    /// <param name="point">A point of the stage.</param>
    public Boom SetValue(Vector2 point)
    {
        Play(point, new Vector2(Scale), LifeSeconds);
        Msg.PlaySound("mahjong_炸弹");
        return this;
    }
}
