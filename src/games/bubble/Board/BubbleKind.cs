namespace QuilloLevel;

/// <summary>The kinds of bubble, each with rules of its own (see <see cref="Piece"/>).</summary>
internal enum BubbleKind
{
    /// <summary>A colour, or a stone, whose "colour" no ball has.</summary>
    Plain,
    Ceiling,
    Iron,
    Ice,
    Lock,
    TwoColor,
    Changing,
    Plus,
    Minus,
    SameColor,
    Bomb,
    Lightning,
    BlackHole,
    Rainbow,
    Fireball,
}
