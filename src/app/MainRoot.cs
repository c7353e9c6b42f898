namespace JyCommon;

/// <summary>The per-frame components and the manager registry, in the order in which they start.</summary>
public sealed class MainRoot
{
    public MainRoot(SceneObject main)
    {
        main.Add<TimeMgr>();
        main.Add<PrefsMgr>();
        main.Add<SDKUtils>();
        main.Add<AnalyseUtils>();
        main.Add<BillingData>();
        _MgrCtrl = new MgrCtrl();
    }

    public MgrCtrl _MgrCtrl { get; }
}
