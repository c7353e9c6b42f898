namespace JyCommon;

/// <summary>The floating text for notices: it shows at once and fades slowly.</summary>
public sealed class Pop2Txt() : FloatingText("HitTxt2", new Timing(DriftSeconds: 0.95f, FadeDelaySeconds: 0.4f, FadeSeconds: 2))
{
    private static readonly float[] Rises = [60, 70, 80, 70, 60];

    /// <param name="pos">The middle of the text, in the space of <paramref name="com"/>.</param>
    /// <param name="time">Seconds from the end of the fade until the label returns to its pool.</param>
    /// <param name="height">0 to 4 choose how far the text rises; with any other it stays put.</param>
    public static Pop2Txt Get(Vector2 pos, string txt, float time, Component com, int height = 0)
    {
        Pop2Txt label = PoolsMgr.Get<Pop2Txt>();
        label.Show(pos, txt, time, com, Rises.ElementAtOrDefault(height));
        return label;
    }
}
