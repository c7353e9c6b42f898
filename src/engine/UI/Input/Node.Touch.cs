namespace Pomelu.Engine;

// Touch events start at the node that was hit and bubble to the root. All events of one touch go to the nodes that saw it
// begin, wherever the finger has gone since.
public partial class Node
{
    private Action? _clickAction;

    public event Action<TouchEvent>? TouchBegan;

    public event Action<TouchEvent>? TouchMoved;

    public event Action<TouchEvent>? TouchEnded;

    /// <summary>The finger went down and up on this node, and nothing was dragged in between.</summary>
    public event Action<TouchEvent>? Clicked;

    /// <summary>A <see cref="Draggable"/> node is about to follow the finger, unless the default is prevented.</summary>
    public event Action<TouchEvent>? DragStarted;

    public event Action<TouchEvent>? DragEnded;

    /// <summary>Something was let go over this node through <see cref="Input.Drop"/>.</summary>
    public event Action<TouchEvent>? Dropped;

    /// <summary>False lets every touch through the node and all below it.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Whether the node catches touches in its bounds even though it doesn't listen to them.</summary>
    public bool Opaque { get; set; }

    public bool Draggable { get; set; }

    /// <summary>
    /// Whether the second click of a double click on this node stays its own: a press that comes soon after a touch on it, and
    /// near, goes nowhere where the node no longer lies under the finger, instead of to what the first click uncovered or
    /// opened there (<see cref="Input.IsStraySecondClick"/>). For windows.
    /// </summary>
    public bool KeepsDoubleClick { get; set; }

    /// <summary>Whether somebody listens to clicks on this very node.</summary>
    public bool IsClickable => IsResponsive && (Clicked is not null || _clickAction is not null);

    internal bool AnswersTouches =>
        Draggable || IsClickable || TouchBegan is not null || TouchMoved is not null || TouchEnded is not null;

    internal bool CatchesTouches => Opaque || AnswersTouches;

    internal bool TakesDrops => Dropped is not null;

    /// <summary>False keeps all touch events from the node's listeners.</summary>
    private protected virtual bool IsResponsive => true;

    /// <summary>Sets the node's one click action, in place of the last: safe to call again when a node is reused.</summary>
    public void OnClick(Action? action) => _clickAction = action;

    /// <summary>Makes the node follow the finger that is down, as if its own drag had begun.</summary>
    public void StartDrag() => Input.BeginDrag(this);

    internal virtual Node? HitTest(Vector2 local) => CatchesTouches && Contains(local) ? this : null;

    internal bool Contains(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < Width && local.Y < Height;

    internal Vector2 FromParent(Vector2 point) =>
        Matrix3x2.Invert(LocalMatrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);

    internal void Receive(TouchPhase phase, TouchEvent touch)
    {
        if (IsDisposed) return;
        if (IsResponsive || phase == TouchPhase.Ended) React(phase, touch);
        if (!IsResponsive) return;

        bool clickable = IsClickable;
        Log.Guard(ListenersOf(phase), touch);
        if (phase != TouchPhase.Clicked) return;

        Log.Guard(_clickAction);
        touch.WasHandled |= clickable;
    }

    /// <summary>A widget's own answer to a touch, ahead of its listeners.</summary>
    private protected virtual void React(TouchPhase phase, TouchEvent touch) { }

    private Action<TouchEvent>? ListenersOf(TouchPhase phase) => phase switch
    {
        TouchPhase.Began => TouchBegan,
        TouchPhase.Moved => TouchMoved,
        TouchPhase.Ended => TouchEnded,
        TouchPhase.Clicked => Clicked,
        TouchPhase.DragStarted => DragStarted,
        TouchPhase.DragEnded => DragEnded,
        _ => Dropped,
    };
}
