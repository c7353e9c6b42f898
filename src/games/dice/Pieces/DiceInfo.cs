namespace Dice;

/// <summary>One die of a piece.</summary>
internal readonly record struct Die(int Value, SUPER_DICE Tag = SUPER_DICE.NONE);

/// <summary>A piece: a single die, or a pair that can be turned.</summary>
internal sealed class DiceInfo : Pooled
{
    private const int Turns = 4;

    private Die _a;
    private Die _b;

    public int _ID1 => _a.Value;

    /// <summary><see cref="DieValue.None"/> for a single.</summary>
    public int _ID2 => _b.Value;

    public bool _Single => _b.Value == DieValue.None;

    /// <summary>Quarter turns clockwise, from the first die on the left.</summary>
    public int _Type { get; private set; }

    /// <summary>Whether the piece came from the tool window.</summary>
    public bool _IsSuper { get; set; }

    public bool IsUpright => _Type % 2 == 1;

    /// <summary>The die on the left or on top.</summary>
    public Die Leading => _Type < 2 ? _a : _b;

    /// <summary>The die on the right or below.</summary>
    public Die Trailing => _Type < 2 ? _b : _a;

    public static DiceInfo Get(Die a, Die b)
    {
        DiceInfo piece = PoolsMgr.Get<DiceInfo>();
        piece.SetValue(a, b);
        return piece;
    }

    public void SetValue(Die a, Die b) => (_a, _b, _Type, _IsSuper) = (a, b, 0, false);

    /// <summary>A quarter turn.</summary>
    public void SetStatus() => _Type = (_Type + 1) % Turns;
}
