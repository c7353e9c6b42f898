namespace Pomelu.Engine;

/// <summary>What a node does when its parent's size changes.</summary>
[Flags]
public enum Follow
{
    None = 0,
    Width = 1,
    Height = 2,
    Size = Width | Height,

    /// <summary>Keeps its distance from the parent's right edge.</summary>
    Right = 4,
    Bottom = 8,

    /// <summary>Keeps its horizontal distance from the parent's middle.</summary>
    Center = 16,

    /// <summary>Keeps its vertical distance from the parent's middle.</summary>
    Middle = 32,
}
