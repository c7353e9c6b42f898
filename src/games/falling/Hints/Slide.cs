namespace Falling;

/// <summary>A move: a block, and the column that its left cell goes to.</summary>
internal readonly record struct Slide(Block Block, int Column);
