namespace Pomelu.Engine;

public enum Align
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

internal static class AlignFractions
{
    /// <summary>The share of the spare room that lies before the content.</summary>
    public static float Fraction(this Align align) => (int)align / 2f;

    /// <inheritdoc cref="Fraction(Align)"/>
    public static float Fraction(this VerticalAlign align) => (int)align / 2f;
}
