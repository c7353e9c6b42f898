namespace JyCommon;

/// <summary>The sparkle in the middle of a lightning block, until its owner returns it to the pool.</summary>
public sealed class UIGraph() : PooledView("_UIGraph")
{
    public static UIGraph Get(Component root)
    {
        UIGraph sparkle = PoolsMgr.Get<UIGraph>();
        Component view = sparkle.ShowIn(root);
        view.Position = root.Size / 2;
        view.Child<ParticleEffect>("_Graph/sparkle").Play();
        return sparkle;
    }
}
