namespace QuilloLevel;

/// <summary>A stage of a lightning strike: a layout that plays once at a point of the board.</summary>
internal abstract class LightningEffect<TSelf>(string item) : Pooled where TSelf : LightningEffect<TSelf>, new()
{
    private const float LifeSeconds = 2;

    private readonly Component _view = Packages.Create(BubbleArt.Package, item);

    public static void Get(Vector2 point, Component root)
    {
        TSelf effect = PoolsMgr.Get<TSelf>();
        root.Add(effect._view).Position = point;
        effect._view.Transition("show").Play();
        Tween.After(LifeSeconds, () => PoolsMgr.Reset(effect));
    }

    public override void Reset() => _view.RemoveFromParent();
}

/// <summary>The flash along the row.</summary>
internal sealed class BubbleHitBom() : LightningEffect<BubbleHitBom>("light_eff");

/// <summary>The bolts to both sides.</summary>
internal sealed class BubbleHitBom2() : LightningEffect<BubbleHitBom2>("light_eff2");
