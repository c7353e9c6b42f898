namespace JyCommon;

/// <summary>The burst of one cell of a falling block. Each colour is a class, and so has a pool of its own.</summary>
internal abstract class FallingEffect(int color) : PooledEffect
{
    private const float LifeSeconds = 2;

    private static readonly Type[] ByColor =
    [
        typeof(FallingCai), typeof(FallingHong), typeof(FallingHuang), typeof(FallingLan), typeof(FallingLv), typeof(FallingFen),
    ];

    protected override string ResourcePath => $"Effect/ClearBlockEff_{color}";

    public static FallingEffect Get(int color) => (FallingEffect)PoolsMgr.Get(ByColor[color]);

    /// <summary>Plays the burst at a point of the stage.</summary>
    public void SetValue(Vector2 point) => Play(point, Vector2.One, LifeSeconds);
}

/// <summary>Lightning.</summary>
internal sealed class FallingCai() : FallingEffect(0);

/// <summary>Red.</summary>
internal sealed class FallingHong() : FallingEffect(1);

/// <summary>Amber.</summary>
internal sealed class FallingHuang() : FallingEffect(2);

/// <summary>Blue.</summary>
internal sealed class FallingLan() : FallingEffect(3);

/// <summary>Green.</summary>
internal sealed class FallingLv() : FallingEffect(4);

/// <summary>Purple.</summary>
internal sealed class FallingFen() : FallingEffect(5);
