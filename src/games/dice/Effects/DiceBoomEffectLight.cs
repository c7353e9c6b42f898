/*
 * Plays a pooled flash of light and particles at a point on the play window's surface, which must
 * exist by then. Get takes an instance and starts both parts together; a timer gives it back 2.3
 * seconds later, and Reset readies it for the next use.
 */
namespace Dice;

/// <summary>The burst of light in which three sevens go up.</summary>
internal sealed class DiceBoomEffectLight : Pooled
{
    private const float LifeSeconds = 2.3f;
    private const float ParticleScale = 60;

    private readonly Component _Com = Packages.Create("Game", "BoomEffectLight");
    private readonly ParticleEffect _Obj = new("UIDice/Dice_Boom_Effect_Light") { Scale = new Vector2(ParticleScale) };
    private readonly Component _light;

    public DiceBoomEffectLight()
    {
        // DiceEffect shows the die of this same component; here the die stays hidden and only the
        // light is seen.
        _Com.Child("_Dice").Visible = false;
        _Com.Child<Graph>("image").SetContent(_Obj);
        _light = _Com.Child<Component>("rot");
        _light.Visible = true;
        CommonUtils.SetLayer(_light, AppParam._CoinTopLayer);
    }

    public static void Get(Vector2 point) => PoolsMgr.Get<DiceBoomEffectLight>().Play(point);

    public override void Reset()
    {
        _Obj.Clear();
        _Com.RemoveFromParent();
    }

    private void Play(Vector2 point)
    {
        DiceMain.Surface.Add(_Com).Position = point;
        _light.Transition("burst").Play();
        _Obj.Play();
        Tween.After(LifeSeconds, () => PoolsMgr.Reset(this));
    }
}
