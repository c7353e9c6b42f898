namespace Dice;

/// <summary>The burst of light in which three sevens go up.</summary>
internal sealed class DiceBoomEffectLight : Pooled
{
    private const float LifeSeconds = 2.3f;
    private const float ParticleScale = 60;

    private readonly Component _com = Packages.Create("Game", "BoomEffectLight");
    private readonly ParticleEffect _particles = new("UIDice/Dice_Boom_Effect_Light") { Scale = new Vector2(ParticleScale) };
    private readonly Component _light;

    public DiceBoomEffectLight()
    {
        _com.Child("_Dice").Visible = false;
        _com.Child<Graph>("image").SetContent(_particles);
        _light = _com.Child<Component>("rot");
        _light.Visible = true;
        CommonUtils.SetLayer(_light, AppParam._CoinTopLayer);
    }

    public static void Get(Vector2 point) => PoolsMgr.Get<DiceBoomEffectLight>().Play(point);

    public override void Reset()
    {
        _particles.Clear();
        _com.RemoveFromParent();
    }

    private void Play(Vector2 point)
    {
        DiceMain.Surface.Add(_com).Position = point;
        _light.Transition("burst").Play();
        _particles.Play();
        Tween.After(LifeSeconds, () => PoolsMgr.Reset(this));
    }
}
