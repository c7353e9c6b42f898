/*
 * Keeps the table that turns a layout's attributes into changes on nodes, and the switch that
 * turns tags into new nodes. The static constructor fills the table through Add, which wraps typed
 * getters and setters in delegates that take any node and value. LayoutBuilder asks Of for the
 * entry that fits a node, reads the text with ValueOf and passes the result to Set, at once or,
 * for late entries, after the node's children are in place. Parsers also get a package, through
 * which colors, art and layouts are looked up.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>An attribute of a layout: how its text is read, and what it sets on one kind of node.</summary>
internal sealed record NodeProperty(
    Type Owner, Func<Package, string, object?> Parse, Func<Node, object?> Get, Action<Node, object?> Set)
{
    /// <summary>Whether it waits until the node has its size and children.</summary>
    public bool IsLate { get; init; }

    /// <summary>
    /// The package comes from the attribute, not from the node, so an attribute taken from a style
    /// is read by way of the style. A FormatException from the parser leaves here as a
    /// ContentException that names the attribute.
    /// </summary>
    public object? ValueOf(XAttribute attribute) => attribute.Read(text => Parse(Package.Of(attribute), text));
}

/// <summary>Every element and plain attribute that a layout may use.</summary>
internal static class NodeProperties
{
    /// <summary>
    /// Entries by attribute name, in the order they were added. A name can have several owners, as
    /// "src" does, and the order decides which wins when more than one fits a node.
    /// </summary>
    private static readonly Dictionary<string, List<NodeProperty>> ByName = [];

    /// <summary>
    /// The general Node entries go in first. An entry for a derived type must be added after one of
    /// the same name for its base, or Of would pick the base's.
    /// </summary>
    static NodeProperties()
    {
        AddForNodes();
        AddForImages();
        AddForLabels();
        AddForComponents();
        AddForWidgets();
    }

    /// <summary>A new node for an element's tag; null when the tag names none.</summary>
    public static Node? Create(string tag) => tag switch
    {
        "component" => new Component(),
        "group" => new Component { IsGroup = true },
        "row" => new Row(),
        "button" => new Button(),
        "progress" => new ProgressBar(),
        "list" => new ListView(),
        "graph" => new Graph(),
        "image" => new Image(),
        "loader" => new Loader(),
        "frames" => new FrameAnimation(),
        "text" => new Label(),
        "particles" => new ParticleEffect(),
        _ => null,
    };

    /// <summary>
    /// The last fitting entry wins: "gap" on a ListView finds the one that reads a pair, though
    /// Row's single number is under the same name. An unknown name and a known one with no fitting
    /// owner both end in the same fault.
    /// </summary>
    public static NodeProperty Of(Node node, XAttribute attribute) =>
        ByName.GetValueOrDefault(attribute.Name.LocalName)?.FindLast(property => property.Owner.IsInstanceOfType(node))
        ?? throw ContentException.At(attribute, $"A {node.GetType().Name} has no attribute \"{attribute.Name}\".");

    private static void AddForNodes()
    {
        Add<Node, string>("name", Text, n => n.Name, (n, v) => n.Name = v);
        Add<Node, float>("x", Number, n => n.X, (n, v) => n.X = v);
        Add<Node, float>("y", Number, n => n.Y, (n, v) => n.Y = v);
        Add<Node, float>("width", Number, n => n.Width, (n, v) => n.Width = v);
        Add<Node, float>("height", Number, n => n.Height, (n, v) => n.Height = v);
        Add<Node, Vector2>("offset", Pair, n => n.Offset, (n, v) => n.Offset = v);
        Add<Node, Vector2>("pivot", Pair, n => n.Pivot, (n, v) => n.Pivot = v);
        // Reads back the same Pivot as "pivot" does; only the setter differs, by passing asAnchor.
        Add<Node, Vector2>("anchor", Pair, n => n.Pivot, (n, v) => n.SetPivot(v.X, v.Y, asAnchor: true));
        Add<Node, Vector2>("scale", Pair, n => n.Scale, (n, v) => n.Scale = v);
        Add<Node, float>("rotation", Number, n => n.Rotation, (n, v) => n.Rotation = v);
        Add<Node, float>("alpha", Number, n => n.Alpha, (n, v) => n.Alpha = v);
        Add<Node, bool>("visible", Flag, n => n.Visible, (n, v) => n.Visible = v);
        Add<Node, bool>("grayed", Flag, n => n.Grayed, (n, v) => n.Grayed = v);
        Add<Node, bool>("touchable", Flag, n => n.Touchable, (n, v) => n.Touchable = v);
        Add<Node, bool>("opaque", Flag, n => n.Opaque, (n, v) => n.Opaque = v);
        Add<Node, int>("layer", Whole, n => n.Layer, (n, v) => n.Layer = v);
        // Adds to the flags instead of replacing them, so those from a used layout or from "fill"
        // and "center" stay. It can't clear any.
        Add<Node, Follow>("follow", Choice<Follow>, n => n.Follow, (n, v) => n.Follow |= v);
    }

    private static void AddForImages()
    {
        // Being late, the picture is set after width and height, a "fill" included, whatever the
        // order in the XML.
        Add<Image, string?>("src", Picture, n => n.Icon, (n, v) => n.Icon = v, late: true);
        Add<Image, SKColor>("tint", Color, n => n.Tint, (n, v) => n.Tint = v);
        Add<Image, bool>("additive", Flag, n => n.Additive, (n, v) => n.Additive = v);
        Add<Image, float>("sliceScale", Number, n => n.SliceScale, (n, v) => n.SliceScale = v);
        Add<Image, FillMode>("fill", Choice<FillMode>, n => n.Fill, (n, v) => n.Fill = v);
        Add<Image, float>("amount", Number, n => n.FillAmount, (n, v) => n.FillAmount = v);
        Add<Image, float>("fillStart", Number, n => n.FillStart, (n, v) => n.FillStart = v);
        // Added after Image's "src", so a FrameAnimation gets this entry even if it counts as an
        // Image too.
        Add<FrameAnimation, IReadOnlyList<Art>>("src", Pictures, n => n.Frames, (n, v) => n.Frames = v, late: true);
        Add<FrameAnimation, float>("interval", Number, n => n.Interval, (n, v) => n.Interval = v);
        Add<FrameAnimation, bool>("playing", Flag, n => n.Playing, (n, v) => n.Playing = v);
    }

    private static void AddForLabels()
    {
        Add<Label, string>("text", Text, n => n.Text, (n, v) => n.Text = v);
        Add<Label, string?>("key", Text, n => n.Key, (n, v) => n.Key = v);
        Add<Label, float>("size", Number, n => n.FontSize, (n, v) => n.FontSize = v);
        Add<Label, SKColor>("color", Color, n => n.Color, (n, v) => n.Color = v);
        Add<Label, SKColor>("outline", Color, n => n.Outline, (n, v) => n.Outline = v);
        Add<Label, Align>("align", Choice<Align>, n => n.Align, (n, v) => n.Align = v);
        Add<Label, VerticalAlign>("valign", Choice<VerticalAlign>, n => n.VerticalAlign, (n, v) => n.VerticalAlign = v);
        Add<Label, bool>("wrap", Flag, n => n.Wrap, (n, v) => n.Wrap = v);
        Add<Label, bool>("ellipsis", Flag, n => n.Ellipsis, (n, v) => n.Ellipsis = v);
    }

    private static void AddForComponents()
    {
        // Written to the child label named "title", which may be among this element's own
        // children, so it has to be late.
        Add<Component, string>("title", Text, n => n.Text, (n, v) => TitleOf(n).Text = v, late: true);
        Add<Component, string?>("key", Text, n => TitleOf(n).Key, (n, v) => TitleOf(n).Key = v, late: true);
        Add<Component, string?>("icon", Picture, n => n.Icon, (n, v) => n.Child("icon").Icon = v, late: true);
        Add<Component, bool>("clip", Flag, n => n.Clip, (n, v) => n.Clip = v);
        // Giving a radius also turns clipping on. Neither attribute is late, so a clip="false"
        // that is applied after it turns clipping off again.
        Add<Component, float>("clipRadius", Number, n => n.ClipRadius, (n, v) => (n.Clip, n.ClipRadius) = (true, v));
        Add<Component, string>("mask", Text, n => n.Mask?.Name ?? "", (n, v) => n.Mask = n.Child(v), late: true);
        // Shares Mask with "mask", so both read back the same name; this one also marks the mask
        // as a hole.
        Add<Component, string>("hole", Text, n => n.Mask?.Name ?? "", (n, v) => (n.Mask, n.MaskIsHole) = (n.Child(v), true), late: true);
        // Late, so the children written beside it are already in the component. LayoutBuilder
        // sends the children added after that to the slot.
        Add<Component, string>("slot", Text, n => n.Slot?.Name ?? "", (n, v) => n.Slot = n.Child<Component>(v), late: true);
        Add<Row, float>("gap", Number, n => n.Gap, (n, v) => n.Gap = v);
        Add<Row, Align>("align", Choice<Align>, n => n.Align, (n, v) => n.Align = v);

        static Label TitleOf(Component component) => component.Child<Label>("title");
    }

    private static void AddForWidgets()
    {
        Add<Button, ButtonMode>("mode", Choice<ButtonMode>, n => n.Mode, (n, v) => n.Mode = v);
        Add<Button, bool>("press", Flag, n => n.ShowsPress, (n, v) => n.ShowsPress = v);
        // Late, so the button's mode is set first, wherever it is written.
        Add<Button, bool>("selected", Flag, n => n.Selected, (n, v) => n.Selected = v, late: true);
        Add<Button, bool>("enabled", Flag, n => n.Enabled, (n, v) => n.Enabled = v);
        Add<ProgressBar, bool>("writesTitle", Flag, n => n.WritesTitle, (n, v) => n.WritesTitle = v);
        // "max" and "value" are both late and so keep their written order between them. Both pass
        // through a float, which can't hold every whole number above 16,777,216.
        Add<ProgressBar, float>("max", Number, n => (float)n.Max, (n, v) => n.Max = v, late: true);
        Add<ProgressBar, float>("value", Number, n => (float)n.Value, (n, v) => n.Value = v, late: true);
        Add<ListView, string?>("item", LayoutAddress, n => n.ItemAddress, (n, v) => n.ItemAddress = v);
        Add<ListView, int>("columns", Whole, n => n.Columns, (n, v) => n.Columns = v);
        Add<ListView, Vector2>("gap", Pair, n => n.Gap, (n, v) => n.Gap = v);
        Add<ListView, float>("padding", Number, n => n.Padding, (n, v) => n.Padding = v);
        Add<Graph, Shape>("shape", Choice<Shape>, n => n.Shape, (n, v) => n.Shape = v);
        Add<Graph, SKColor>("color", Color, n => n.Color, (n, v) => n.Color = v);
        Add<Graph, SKColor>("lineColor", Color, n => n.LineColor, (n, v) => n.LineColor = v);
        Add<Graph, float>("lineWidth", Number, n => n.LineWidth, (n, v) => n.LineWidth = v);
        Add<Graph, float>("radius", Number, n => n.Radius, (n, v) => n.Radius = v);
        Add<ParticleEffect, string>("src", EffectPath, n => n.Source, (n, v) => n.Source = v);
        Add<ParticleEffect, SKColor>("color", Color, n => n.StartColor, (n, v) => n.StartColor = v);
        // Late, so the effect's source and color are in place before it is told to play.
        Add<ParticleEffect, bool>("playing", Flag, n => n.Playing, (n, v) => n.Playing = v, late: true);
    }

    private static void Add<TNode, TValue>(
        string name, Func<Package, string, TValue> parse, Func<TNode, TValue> get, Action<TNode, TValue> set, bool late = false)
        where TNode : Node
    {
        // Starts a list for a name seen for the first time and leaves an existing one as it is.
        ByName.TryAdd(name, []);
        // The casts rely on Of having checked the owner and on the value coming from this entry's
        // own parser. Unboxing needs the exact type: an int passed to a float property would
        // throw.
        ByName[name].Add(new NodeProperty(
            typeof(TNode), (package, text) => parse(package, text),
            node => get((TNode)node), (node, value) => set((TNode)node, (TValue)value!))
        {
            IsLate = late,
        });
    }

    /// <summary>
    /// The package goes unused here and in the other plain readers; they take it to fit the
    /// signature that Add expects.
    /// </summary>
    private static string Text(Package package, string text) => text;

    private static float Number(Package package, string text) => ValueText.Number(text);

    private static int Whole(Package package, string text) => ValueText.Whole(text);

    private static bool Flag(Package package, string text) => ValueText.Flag(text);

    private static Vector2 Pair(Package package, string text) => ValueText.Pair(text);

    private static T Choice<T>(Package package, string text) where T : struct, Enum => ValueText.Choice<T>(text);

    private static SKColor Color(Package package, string text) => package.Color(text);

    /// <summary>
    /// Only works out the address. Pictures, below, also fetches the art of each word while the
    /// layout is being read.
    /// </summary>
    private static string Picture(Package package, string text) => package.ArtAddress(text);

    private static Art[] Pictures(Package package, string text) =>
        Array.ConvertAll(ValueText.Words(text), name => Packages.GetArt(package.ArtAddress(name)));

    private static string EffectPath(Package package, string text)
    {
        // The result is dropped. Loading here makes a failure show while the layout is built, and
        // a FormatException is then blamed on the attribute.
        EffectReader.Load(text);
        return text;
    }

    private static string LayoutAddress(Package package, string text)
    {
        package.Layout(text);
        // The call above only fetches the item's layout and builds no nodes from it, so a bad name
        // can fail here, at the attribute, before the list makes any items.
        return package.AddressOf(text);
    }
}
