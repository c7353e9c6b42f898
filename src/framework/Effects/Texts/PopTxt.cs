namespace JyCommon;

/// <summary>The floating text for points: it grows from nothing.</summary>
public sealed class PopTxt() : FloatingText("HitTxt", new Timing(DriftSeconds: 1.7f, FadeDelaySeconds: 0.75f, FadeSeconds: 0.95f))
{
    /// <summary>How far the text rises.</summary>
    public const float Drift = 70;

    /// <param name="pos">The middle of the text, in the space of <paramref name="com"/>.</param>
    /// <param name="time">Seconds from the end of the fade until the label returns to its pool.</param>
    /// <param name="size">Has no effect: all these texts are of one size.</param>
    public static PopTxt Get(Vector2 pos, string txt, float time, Component com, bool moveUp = true, float size = 1)
    {
        PopTxt label = PoolsMgr.Get<PopTxt>();
        label.View.SetScale(0);
        label.Show(pos, txt, time, com, moveUp ? Drift : -Drift);
        return label;
    }

    /// <summary>A rising text whose middle goes no higher than <paramref name="ceiling"/>: it rises less, or starts there.</summary>
    public static PopTxt GetBelow(Vector2 pos, string txt, float time, Component com, float ceiling)
    {
        Vector2 start = pos with { Y = Math.Max(pos.Y, ceiling) };
        PopTxt label = PoolsMgr.Get<PopTxt>();
        label.View.SetScale(0);
        label.Show(start, txt, time, com, Math.Min(Drift, start.Y - ceiling));
        return label;
    }
}
