using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// Anything in the UI tree. Its own space has the origin at its top left corner and y downwards; <see cref="Position"/> is
/// that corner in the parent's space, or the pivot when <see cref="PivotIsAnchor"/>.
/// </summary>
public partial class Node
{
    private static readonly SKRect Everywhere = new(-1e5f, -1e5f, 1e5f, 1e5f);

    public string Name { get; set; } = "";

    /// <summary>Free for the node's user.</summary>
    public object? Data { get; set; }

    public Component? Parent { get; internal set; }

    public bool IsDisposed { get; private set; }

    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>A shift on top of the position, so that an animation can move a node without knowing where it rests.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get;
        set
        {
            Vector2 before = field;
            if (Change(ref field, Vector2.Max(value, Vector2.Zero))) OnResized(field - before);
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The centre of scaling and rotation, as fractions of the size.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); }

    public bool PivotIsAnchor { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Draws the node and all below it without colour.</summary>
    public bool Grayed { get; set => Change(ref field, value); }

    /// <summary>A node on a higher layer than its parent is drawn, unclipped, after everything on the lower layers.</summary>
    public int Layer { get; set => Change(ref field, value); } = Stage.BaseLayer;

    public Follow Follow { get; set; }

    public bool Visible
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            InvalidatePlace();
        }
    } = true;

    /// <summary>The node's text, or that of its child "title"; empty for a node that has none.</summary>
    public virtual string Text { get => ""; set { } }

    /// <summary>The address of the node's picture, or that of its child "icon".</summary>
    public virtual string? Icon { get => null; set { } }

    /// <summary>Whether the node is on the stage and neither it nor any ancestor is hidden.</summary>
    public bool IsShown => IsUnhidden && (Parent?.IsShown ?? Stage.IsRoot(this));

    /// <summary>The top left corner in the parent's space, before scaling and rotation.</summary>
    public Vector2 TopLeft => PivotIsAnchor ? Position - Pivot * Size : Position;

    /// <summary>The middle of the node on the stage.</summary>
    public Vector2 GlobalCenter => LocalToGlobal(Size / 2);

    /// <summary>How many controllers are on a page that doesn't show this node.</summary>
    internal int HiddenByPages
    {
        get;
        set
        {
            field = value;
            InvalidatePlace();
        }
    }

    internal bool IsUnhidden => Visible && HiddenByPages == 0;

    /// <summary>The pixels that the node and all below it covered when the screen was last drawn.</summary>
    internal SKRect Extent { get; set; }

    internal bool HasChanged { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            Matrix3x2 place = Matrix3x2.CreateTranslation(TopLeft + Offset);
            if (Scale == Vector2.One && Rotation == 0) return place;

            Vector2 pivot = Pivot * Size;
            return Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot) * place;
        }
    }

    /// <summary>A scale about the middle that shows but takes no part in coordinates or hit-testing.</summary>
    internal Vector2 Squash { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>While true, and while the node is shown, <see cref="Animate"/> is called every frame.</summary>
    protected internal bool IsAnimating
    {
        get;
        set
        {
            field = value;
            if (value) Stage.StartAnimating(this);
        }
    }

    /// <summary>
    /// All that <see cref="Paint"/> may touch, in the node's own space. Only there is the screen drawn again when the node
    /// changes, so a subclass that paints should say; until it does, it is taken to paint everywhere.
    /// </summary>
    protected internal virtual SKRect PaintBounds => GetType() == typeof(Node) ? SKRect.Empty : Everywhere;

    private protected Matrix3x2 GlobalMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.GlobalMatrix;

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    /// <summary>Leaves <see cref="Position"/> as it is, so an anchored node moves on the screen.</summary>
    public void SetPivot(float x, float y, bool asAnchor = false)
    {
        Pivot = new Vector2(x, y);
        PivotIsAnchor = asAnchor;
    }

    /// <summary>Converts a point of the node's own space to the stage.</summary>
    public Vector2 LocalToGlobal(Vector2 point) => Vector2.Transform(point, GlobalMatrix);

    /// <summary>Converts a point of the stage to the node's own space; the origin while the node is scaled to nothing.</summary>
    public Vector2 GlobalToLocal(Vector2 point) =>
        Matrix3x2.Invert(GlobalMatrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void RemoveFromParent() => Parent?.Remove(this);

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Takes the node and all below it out for good. Their tweens and transitions end without completing.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        RemoveFromParent();
        IsDisposed = true;
        OnDisposed();
    }

    /// <summary>Tells the stage that the node looks different now.</summary>
    protected internal void Invalidate()
    {
        HasChanged = true;
        if (!(Stage.NeedsDrawing && Stage.HasChanged) && IsShown) Stage.NeedsDrawing = true;
    }

    /// <summary>The last chance to move the node's children before they are drawn.</summary>
    internal virtual void Settle() { }

    /// <summary>Draws the node itself, in its own space.</summary>
    protected internal virtual void Paint(Painter painter) { }

    /// <summary>
    /// Whether <see cref="Paint"/> draws pictures of its own choosing through the painter. Before the screen is painted, the
    /// painter then runs it on a canvas that draws nothing, to have all of those pictures rasterised at once on spare threads,
    /// rather than one after the other as painting reaches them. Such a Paint changes nothing but what it draws.
    /// </summary>
    protected internal virtual bool PaintsPictures => false;

    protected internal virtual void Animate(float seconds) { }

    /// <summary>While it is animating: the seconds until <see cref="Animate"/> would change what shows.</summary>
    protected internal virtual double SecondsUntilAnimates => 0;

    protected virtual void OnResized(Vector2 growth) { }

    protected virtual void OnDisposed() { }

    /// <summary>Stores a value that shows on the screen. True when it differs from the last.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return false;
        slot = value;
        Invalidate();
        return true;
    }

    /// <summary>Like <see cref="Invalidate"/>, for a node that may just have been hidden.</summary>
    private void InvalidatePlace()
    {
        HasChanged = true;
        if (Parent is { IsShown: true }) Stage.NeedsDrawing = true;
    }
}
