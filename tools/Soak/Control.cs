namespace Pomelu.Tools;

/// <summary>A node that answers touches, and a point at which a finger reaches it.</summary>
internal readonly record struct Control(Node Node, Vector2 Point)
{
    /// <summary>Where to try a node, as fractions of its size: a dialog covers the middle of what lies behind it.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.1f, 0.5f), new(0.5f, 0.1f)];

    /// <summary>Every control that a finger can reach now.</summary>
    public static IEnumerable<Control> Reachable => Below(Stage.Overlay).Concat(Below(Stage.Root));

    /// <summary>The names of its window and of itself.</summary>
    public override string ToString()
    {
        Node window = Node;
        while (window.Parent is { Parent: not null, Name: not nameof(UIRoot) } parent) window = parent;
        return $"{window.Name}/{Node.Name}";
    }

    private static IEnumerable<Control> Below(Component parent)
    {
        // The top-most first, for a caller that needs only one.
        foreach (Node node in parent.Children.Reverse().Where(child => child is { Touchable: true, IsUnhidden: true }))
        {
            if (Of(node) is { } control) yield return control;
            if (node is not Component inner) continue;
            foreach (Control below in Below(inner)) yield return below;
        }
    }

    private static Control? Of(Node node)
    {
        // The children of the two roots listen only to play the click sound.
        if (!node.AnswersTouches || node.Parent!.Parent is null) return null;

        foreach (Vector2 spot in Spots)
        {
            Vector2 point = node.LocalToGlobal(node.Size * spot);
            if (point == Vector2.Clamp(point, Vector2.Zero, Stage.Size) && Input.NodeAt(point)?.IsWithin(node) == true)
                return new Control(node, point);
        }

        return null;
    }
}
