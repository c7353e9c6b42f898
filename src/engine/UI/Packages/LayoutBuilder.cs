/*
 * Turns the XML of a layout into a tree of nodes. Build makes a builder, has it create the root
 * and all below it, and then runs the wiring steps collected on the way, when every node can be
 * found by path. BuildNode creates a node, or takes one from another layout, attaches it and hands
 * it to Describe, which applies the attributes and recurses into child elements through
 * AddContent. A layout brought in by "use" or "extends" gets a builder of its own, so its wiring
 * has run before the outer element's attributes change it.
 */
using System.Xml.Linq;

namespace Pomelu.Engine;

/// <summary>Makes the nodes that a layout describes. docs/layouts.md tells the format.</summary>
internal sealed class LayoutBuilder
{
    /// <summary>
    /// Counts layouts built inside one another, not elements. The outermost is 0, so level 32 still
    /// builds and level 33 fails.
    /// </summary>
    private const int MaxNesting = 32;

    /// <summary>Work that needs the whole layout to stand: whatever refers to controllers or to other nodes.</summary>
    private readonly List<Action> _wiring = [];

    private readonly int _nesting;

    private LayoutBuilder(int nesting) => _nesting = nesting;

    public static Node Build(XElement layout) => Build(layout, 0);

    /// <summary>The node that a path names from a component; "." is the component itself.</summary>
    public static Node Target(Node owner, string path) =>
        path == "." ? owner : (owner as Component)?.Find(path) ?? throw new FormatException($"There is no child \"{path}\".");

    private static Node Build(XElement layout, int nesting)
    {
        // A layout that uses itself, directly or through another, would otherwise recurse until
        // the stack overflowed, which no handler can catch.
        if (nesting > MaxNesting) throw ContentException.At(layout, "The layout is made of itself.");

        var builder = new LayoutBuilder(nesting);
        Node root = builder.BuildNode(layout, null);
        foreach (Action wire in builder._wiring) wire();
        return root;
    }

    /// <summary>An element's attributes, after those of its style and of the styles that one builds on.</summary>
    private static IEnumerable<XAttribute> AttributesOf(XElement element)
    {
        IEnumerable<XAttribute> own = element.Attributes().Where(attribute => attribute.Name != "style");
        if (element.Attribute("style") is not { } reference) return own;

        XElement style = Package.Of(element).FindStyle(reference.Value)
            ?? throw ContentException.At(reference, $"There is no style \"{reference.Value}\".");
        // The style comes first so that the element's own value is set over it: width 100 in the
        // style and 50 on the element sets 100, then 50.
        return AttributesOf(style).Where(attribute => attribute.Name != "name").Concat(own);
    }

    private static void Set(Node node, XAttribute attribute, NodeProperty property)
    {
        try
        {
            property.Set(node, property.ValueOf(attribute));
        }
        catch (KeyNotFoundException missing)
        {
            throw ContentException.At(attribute, missing.Message);
        }
    }

    /// <summary>width="fill": as wide as the parent, less the node's x on both sides, from now on.</summary>
    private static void Fill(Node node, XAttribute attribute)
    {
        // In a parent 400 wide, a node at x 20 becomes 400 - 2 * 20 = 360 wide.
        Vector2 room = ParentOf(node, attribute).Size - 2 * node.Position;
        if (attribute.Name == "width") (node.Width, node.Follow) = (room.X, node.Follow | Follow.Width);
        else (node.Height, node.Follow) = (room.Y, node.Follow | Follow.Height);
    }

    /// <summary>x="center": in the middle of the parent, from now on.</summary>
    private static void Center(Node node, XAttribute attribute)
    {
        // X moves by a distance because it need not be the left edge. With a parent of 400, a node
        // of 100 and a left edge at 30, the shift is 150 - 30 = 120.
        Vector2 shift = (ParentOf(node, attribute).Size - node.Size) / 2 - node.TopLeft;
        if (attribute.Name == "x") (node.X, node.Follow) = (node.X + shift.X, node.Follow | Follow.Center);
        else (node.Y, node.Follow) = (node.Y + shift.Y, node.Follow | Follow.Middle);
    }

    private static Component ParentOf(Node node, XAttribute attribute) =>
        node.Parent ?? throw ContentException.At(attribute, $"\"{attribute.Value}\" needs a parent.");

    private Node BuildNode(XElement element, Component? parent)
    {
        Node node = NodeProperties.Create(element.Name.LocalName)
            ?? throw ContentException.At(element, $"There is no element <{element.Name}>.");

        if ((element.Attribute("use") ?? element.Attribute("extends")) is { } reference)
        {
            Node based = Build(reference.Read(Package.Of(element).Layout), _nesting + 1);
            // The node made from the tag now serves only as a type check. The based node may be of
            // a subtype, and it replaces the new one.
            node = node.GetType().IsInstanceOfType(based)
                ? based
                : throw ContentException.At(reference, $"\"{reference.Value}\" is not a <{element.Name}>.");
        }

        // Attaching comes before describing, because "fill" and "center" measure the parent. A
        // layout's root has none yet, so they fail there.
        parent?.Add(node);
        Describe(node, element);
        return node;
    }

    /// <summary>Applies an element to a node: its box, then its children, then what depends on those two.</summary>
    private void Describe(Node node, XElement element)
    {
        // Fills wait until x and y are read, in whatever order they are written, and run before
        // the children, which may measure this node. Late properties may look up children. Centers
        // go last, once the size is set.
        List<Action> fills = [], late = [], centers = [];
        foreach (XAttribute attribute in AttributesOf(element))
        {
            switch (attribute.Name.LocalName, attribute.Value)
            {
                case ("use" or "extends" or "target", _):
                    break;
                case ("width" or "height", "fill"):
                    fills.Add(() => Fill(node, attribute));
                    break;
                case ("x" or "y", "center"):
                    centers.Add(() => Center(node, attribute));
                    break;
                case ("show", _):
                    // Controllers are defined by child elements, which are read after the
                    // attributes, so this has to wait for the wiring.
                    _wiring.Add(() => PageRules.Show(node, attribute));
                    break;
                case ("page", _):
                    _wiring.Add(() => PageRules.Link(node, attribute));
                    break;
                default:
                    NodeProperty property = NodeProperties.Of(node, attribute);
                    if (property.IsLate) late.Add(() => Set(node, attribute, property));
                    else Set(node, attribute, property);
                    break;
            }
        }

        foreach (Action step in fills) step();
        foreach (XElement child in element.Elements()) AddContent(node, child);
        foreach (Action step in late.Concat(centers)) step();

        if (element.Element("on") is not null) _wiring.Add(() => PageRules.Switch(node, element.Elements("on")));
        (node as ListView)?.Arrange();
    }

    private void AddContent(Node node, XElement element)
    {
        // Describe wires these together. Skipping them before the type check lets nodes that hold
        // no children have them too.
        if (element.Name == "on") return;
        if (node is not Component component)
            throw ContentException.At(element, $"A {node.GetType().Name} can't hold <{element.Name}>.");

        switch (element.Name.LocalName)
        {
            case "controller":
                element.Allow("name", "pages");
                component.Define(element.Required("name").Value, new Controller(element.Read("pages", ValueText.Whole, 2)));
                break;
            case "transition":
                _wiring.Add(() => TransitionReader.Define(component, element));
                break;
            case "set":
                // The target is looked up at once, so it must come from the used layout or from an
                // earlier sibling.
                Describe(element.Required("target").Read(path => Target(component, path)), element);
                break;
            default:
                // "slot" is a late property, so the layout that declares it has already put its
                // own children straight into the component. Children given where that layout is
                // used go into the slot.
                BuildNode(element, component.Slot ?? component);
                break;
        }
    }
}
