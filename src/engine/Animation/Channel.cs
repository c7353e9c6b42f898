/*
 * Reads and writes node properties through one vector-valued pair of delegates, so that tweens and
 * value tracks need no code for each property. A channel holds neither node nor value: the caller
 * passes the node each time, so the shared instances serve any number of animations at once.
 * Lookup by name is case-sensitive and gives null for an unknown name.
 */
namespace Pomelu.Engine;

/// <summary>A property of a node that can be animated. A single number travels as both halves of a vector.</summary>
internal sealed record Channel(Func<Node, Vector2> Get, Action<Node, Vector2> Set)
{
    public static readonly Channel Position = new(node => node.Position, (node, value) => node.Position = value);
    public static readonly Channel Offset = new(node => node.Offset, (node, value) => node.Offset = value);
    public static readonly Channel Size = new(node => node.Size, (node, value) => node.Size = value);
    public static readonly Channel Scale = new(node => node.Scale, (node, value) => node.Scale = value);
    public static readonly Channel X = Single(node => node.X, (node, value) => node.X = value);
    public static readonly Channel Y = Single(node => node.Y, (node, value) => node.Y = value);
    public static readonly Channel Width = Single(node => node.Width, (node, value) => node.Width = value);
    public static readonly Channel Height = Single(node => node.Height, (node, value) => node.Height = value);
    public static readonly Channel Rotation = Single(node => node.Rotation, (node, value) => node.Rotation = value);
    public static readonly Channel Alpha = Single(node => node.Alpha, (node, value) => node.Alpha = value);
    /// <summary>
    /// The cast runs when the channel is used, not when it is looked up, so a node that isn't an
    /// Image throws only once its value is read or set.
    /// </summary>
    public static readonly Channel Amount = Single(node => ((Image)node).FillAmount, (node, value) => ((Image)node).FillAmount = value);

    /// <summary>The channel that a layout calls by this name.</summary>
    public static Channel? Named(string name) => name switch
    {
        "position" => Position,
        "offset" => Offset,
        "size" => Size,
        "scale" => Scale,
        "x" => X,
        "y" => Y,
        "width" => Width,
        "height" => Height,
        "rotation" => Rotation,
        "alpha" => Alpha,
        "amount" => Amount,
        _ => null,
    };

    /// <summary>
    /// Both halves interpolate alike, so reading back X loses nothing: halfway from 0 to 90 is (45,
    /// 45), and the setter gets 45.
    /// </summary>
    private static Channel Single(Func<Node, float> get, Action<Node, float> set) =>
        new(node => new Vector2(get(node)), (node, value) => set(node, value.X));
}
