namespace JyCommon;

/// <summary>A light that flies between two points of the stage and leaves a trail.</summary>
public sealed class FlareStar : PooledEffect
{
    private const float FlightSeconds = 1;
    private const float Scale = 4;

    protected override string ResourcePath => "Effect/flareStar";

    public FlareStar SetValue(Vector2 star, Vector2 end)
    {
        Play(star, new Vector2(Scale)).TweenMove(end, FlightSeconds).Eased(Ease.SineOut).Then(() => PoolsMgr.Reset(this));
        return this;
    }
}
