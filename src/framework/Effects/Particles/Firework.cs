namespace JyCommon;

/// <summary>Fireworks over the whole screen, until their owner returns them to the pool.</summary>
public sealed class Firework : PooledEffect
{
    private static readonly Vector2 Origin = FromEffectSpace(new Vector2(20, -64));

    protected override string ResourcePath => "Box/fire_work";

    public Firework SetValue()
    {
        Play(Origin, Vector2.One);
        return this;
    }
}
