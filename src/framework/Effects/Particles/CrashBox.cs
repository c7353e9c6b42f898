namespace JyCommon;

/// <summary>The burst of a breaking piece. Older systems get a form with fewer particles.</summary>
public abstract class CrashBox(string name) : PooledEffect
{
    private const float LifeSeconds = 1;

    public string GetComName => (OsVersion.HasFullEffects ? "Effect/" : "Effect/Min_") + name;

    protected override string ResourcePath => GetComName;

    /// <param name="xy">A point of the stage.</param>
    /// <param name="layer">What shows it, if not the windows' layer.</param>
    public CrashBox SetValue(Vector2 xy, Component? layer = null)
    {
        Play(xy, Vector2.One, LifeSeconds, layer);
        return this;
    }
}

/// <summary>The amber burst.</summary>
public sealed class Huang() : CrashBox("Huang");

/// <summary>The burst of the block puzzle's second colour, which is drawn in blue.</summary>
public sealed class Cheng() : CrashBox("Cheng");

/// <summary>The purple burst.</summary>
public sealed class ZiBao() : CrashBox("ZiBao");

/// <summary>The cyan burst.</summary>
public sealed class Lan() : CrashBox("Lan");

/// <summary>The green burst.</summary>
public sealed class Lv() : CrashBox("Lv");

/// <summary>The pink burst.</summary>
public sealed class Fen() : CrashBox("Fen");

/// <summary>The red burst.</summary>
public sealed class Hong() : CrashBox("Hong");

/// <summary>The blue burst.</summary>
public sealed class GuLan() : CrashBox("GuLan");

/// <summary>A lock breaks open.</summary>
public sealed class Huang2() : CrashBox("Hong2");

/// <summary>Ice breaks.</summary>
public sealed class Huang3() : CrashBox("Hong3");
