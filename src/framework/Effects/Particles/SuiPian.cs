namespace JyCommon;

/// <summary>A rain of paper scraps, until its owner returns it to the pool.</summary>
public sealed class SuiPian : PooledEffect
{
    protected override string ResourcePath => "Effect/suipian";

    public static SuiPian Get()
    {
        SuiPian scraps = PoolsMgr.Get<SuiPian>();
        scraps.Play(new Vector2(AppParam.offxy.X), Vector2.One);
        return scraps;
    }
}
