using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>A node with children, drawn first to last, and with the controllers and transitions that act on them.</summary>
public class Component : Node
{
    private readonly List<Node> _children = [];
    private Dictionary<string, Controller>? _controllers;
    private Dictionary<string, Transition>? _transitions;

    public IReadOnlyList<Node> Children => _children;

    /// <summary>Cuts off, for drawing and touching, whatever lies outside the bounds.</summary>
    public bool Clip { get; set => Change(ref field, value); }

    public float ClipRadius { get; set => Change(ref field, value); }

    /// <summary>A child that is not drawn: the others show only where it would be.</summary>
    public Node? Mask { get; set => Change(ref field, value); }

    /// <summary>Makes the mask a hole instead. Touches inside the mask's bounds pass through it.</summary>
    public bool MaskIsHole { get; set => Change(ref field, value); }

    /// <summary>A group only holds nodes together: its parent finds the group's children as if they were its own.</summary>
    public bool IsGroup { get; init; }

    public override string Text
    {
        get => Find("title")?.Text ?? "";
        set => Find("title")?.Text = value;
    }

    public override string? Icon
    {
        get => Find("icon")?.Icon;
        set => Find("icon")?.Icon = value;
    }

    /// <summary>Where a layout that builds on this one puts its children; null for the component itself.</summary>
    internal Component? Slot { get; set; }

    /// <summary>None. A subclass that paints has to override this too.</summary>
    protected internal override SKRect PaintBounds => SKRect.Empty;

    /// <summary>Makes a node the last child, taking it from wherever it was.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    /// <summary>Puts a node at an index, which is clamped to the ends, taking it from wherever it was.</summary>
    public T Insert<T>(int index, T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDisposed, child);
        child.RemoveFromParent();
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
        child.Invalidate();
        return child;
    }

    public void Remove(Node child)
    {
        if (child.Parent != this) return;
        if (IsShown) Stage.Vacate(child);
        _children.Remove(child);
        child.Parent = null;
    }

    public int IndexOf(Node child) => _children.IndexOf(child);

    public void DisposeChildren()
    {
        while (_children.Count > 0) _children[^1].Dispose();
    }

    /// <summary>The child of that name, or the descendant at a path such as "_Top/title"; null when there is none.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        if (slash >= 0) return (Find(path[..slash]) as Component)?.Find(path[(slash + 1)..]);

        foreach (Node child in _children)
        {
            if (path.SequenceEqual(child.Name)) return child;
        }

        foreach (Node child in _children)
        {
            if (child is Component { IsGroup: true } group && group.Find(path) is { } found) return found;
        }

        return null;
    }

    public T? Find<T>(string path) where T : Node => Find(path) as T;

    /// <summary>Like <see cref="Find"/>, for a child that the layout must have.</summary>
    public Node Child(string path) => Child<Node>(path);

    /// <inheritdoc cref="Child(string)"/>
    public T Child<T>(string path) where T : Node => Find(path) as T ?? throw Missing(typeof(T).Name, path);

    /// <summary>Every node below this one, each before its own children.</summary>
    public IEnumerable<Node> Descendants() =>
        _children.SelectMany(child => child is Component inner ? inner.Descendants().Prepend(child) : [child]);

    public Controller? FindController(string name) => _controllers?.GetValueOrDefault(name);

    public Controller Controller(string name) => FindController(name) ?? throw Missing("controller", name);

    public Transition? FindTransition(string name) => _transitions?.GetValueOrDefault(name);

    public Transition Transition(string name) => FindTransition(name) ?? throw Missing("transition", name);

    internal void Define(string name, Controller controller) => (_controllers ??= [])[name] = controller;

    internal void Define(string name, Transition transition) => (_transitions ??= [])[name] = transition;

    internal override Node? HitTest(Vector2 local)
    {
        if (Clip && !Contains(local)) return null;
        if (Mask is not null && Mask.Contains(Mask.FromParent(local)) == MaskIsHole) return null;

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            Node child = _children[i];
            if (child.Touchable && child.IsUnhidden && child != Mask && child.HitTest(child.FromParent(local)) is { } hit)
                return hit;
        }

        return base.HitTest(local);
    }

    protected override void OnResized(Vector2 growth)
    {
        foreach (Node child in _children)
        {
            Follow follow = child.Follow;
            if (follow == Follow.None) continue;

            Vector2 stretch = growth * new Vector2(Share(follow, Follow.Width), Share(follow, Follow.Height));
            Vector2 shift = growth * new Vector2(
                Share(follow, Follow.Right) + Share(follow, Follow.Center) / 2,
                Share(follow, Follow.Bottom) + Share(follow, Follow.Middle) / 2);
            child.Size += stretch;
            child.Position += child.PivotIsAnchor ? shift + stretch * child.Pivot : shift;
        }

        static float Share(Follow follow, Follow flag) => (follow & flag) != 0 ? 1 : 0;
    }

    protected override void OnDisposed() => DisposeChildren();

    private KeyNotFoundException Missing(string kind, string name) => new($"\"{Name}\" has no {kind} \"{name}\".");
}
