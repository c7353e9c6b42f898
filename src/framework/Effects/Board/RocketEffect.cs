namespace JyCommon;

/// <summary>The two rockets that leave a die in opposite directions, along its row or its column.</summary>
public sealed class RocketEffect() : PooledView("_Rocket")
{
    private const float LifeSeconds = 4;
    private const float SoundDelaySeconds = 0.9f;

    /// <param name="pos">The middle of the die on the stage.</param>
    public static RocketEffect Set(Vector2 pos, bool horizontal)
    {
        RocketEffect effect = PoolsMgr.Get<RocketEffect>();
        Component view = effect.ShowIn(UIRoot.Layer);
        (view.Position, view.Rotation) = (pos, horizontal ? 0 : 90);
        view.Child<Component>("t1").Transition("tran").Play();
        view.Child<Component>("t2").Transition("tran").Play();
        view.Child<ParticleEffect>("image/smoke").Play();
        effect.ReturnAfter(LifeSeconds);
        Tween.After(SoundDelaySeconds, static () => Msg.PlaySound("骰子-火箭炸"));
        return effect;
    }
}
