namespace JyCommon;

/// <summary>Puts the sparkles on a best-score window.</summary>
public static class UIGraphMgr
{
    private const string Sparkle = "Effect/Block";

    /// <summary>Fills the holders "imgEffect1" and "imgEffect2", if the component has them.</summary>
    public static void SetStarGraph(Component wnd)
    {
        if (wnd.Find<Graph>("imgEffect1") is not { } first) return;
        first.SetContent(new ParticleEffect(Sparkle));
        wnd.Child<Graph>("imgEffect2").SetContent(new ParticleEffect(Sparkle));
    }
}
