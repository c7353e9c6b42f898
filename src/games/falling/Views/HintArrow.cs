namespace Falling;

/// <summary>The arrow beside a hinted block, in the order of the pages of its "_Jiantou".</summary>
internal enum HintArrow
{
    None,
    Left,
    Right,
}
