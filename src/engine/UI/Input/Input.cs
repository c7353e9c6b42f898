namespace Pomelu.Engine;

/// <summary>The one finger. A host reports what it does, in stage units; the tree gets the events.</summary>
public static class Input
{
    private static Node[] _touched = [];
    private static Vector2 _pressedAt;
    private static bool _clickCancelled;
    private static bool _dragOffered;
    private static Vector2 _dragGrip;
    private static Button? _hovered;

    /// <summary>The <see cref="Node.KeepsDoubleClick"/> node that the last touch was on, and where and when that touch ended.</summary>
    private static (Node? Node, Vector2 At, double EndedAt) _lastKeeper;

    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>The <see cref="Time.Real"/> at which the finger was last on the screen, or the wheel last turned.</summary>
    public static double LastTouchTime { get => IsDown ? Time.Real : field; private set; }

    /// <summary>How far the finger moves before a touch becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10;

    /// <summary>
    /// Seconds after a touch on a <see cref="Node.KeepsDoubleClick"/> node in which a press near it counts as the second click
    /// of a double click: about what desktops allow between the two.
    /// </summary>
    public static double SettleSeconds { get; set; } = 0.5;

    /// <summary>How near the first click the second of a double click comes down: a hand's tremor, not a move to elsewhere.</summary>
    public static float DoubleClickReach { get; set; } = 16;

    /// <summary>The node that is following the finger.</summary>
    public static Node? Dragged { get; private set; }

    /// <summary>Whether the touch began on the game and the game has been paused since.</summary>
    private static bool IsHeldByPause => Runtime.Paused && _touched.Length > 0 && _touched[^1] == Stage.Root;

    /// <summary>The top-most node that would catch a touch at a point.</summary>
    public static Node? NodeAt(Vector2 point) =>
        Stage.Overlay.HitTest(point) ?? (Stage.Root.Touchable && !Runtime.Paused ? Stage.Root.HitTest(point) : null);

    /// <summary>
    /// Whether a press at a point would be the second click of a double click on a <see cref="Node.KeepsDoubleClick"/> node,
    /// so soon and so near after the first, that no longer lands on that node: the first click closed it, hid it or opened
    /// something over it. Such a press goes nowhere.
    /// </summary>
    public static bool IsStraySecondClick(Vector2 point) =>
        _lastKeeper.Node is { } keeper && Time.Real - _lastKeeper.EndedAt < SettleSeconds &&
        Vector2.Distance(point, _lastKeeper.At) <= DoubleClickReach && KeeperOf(NodeAt(point)) != keeper;

    public static void Press(Vector2 point)
    {
        if (IsDown) Lift(Position);
        Position = _pressedAt = point;
        IsDown = true;
        _clickCancelled = _dragOffered = false;
        _touched = IsStraySecondClick(point) ? [] : [.. SelfAndAncestors(NodeAt(point))];
        Bubble(_touched, TouchPhase.Began, point);
    }

    /// <summary>The pointer moved, with the button down or up.</summary>
    public static void Move(Vector2 point)
    {
        Position = point;
        if (!IsDown)
        {
            Hover(Nearest<Button>(point));
            return;
        }

        if (IsHeldByPause) return;
        if (!_dragOffered && Vector2.Distance(point, _pressedAt) >= DragThreshold) OfferDrag();
        if (Dragged?.Parent is { } parent) Dragged.Position = parent.GlobalToLocal(point) + _dragGrip;
        Bubble(_touched, TouchPhase.Moved, point);
    }

    public static void Lift(Vector2 point)
    {
        if (!IsDown) return;
        if (point != Position) Move(point);
        End(point, isCancelled: false);
    }

    /// <summary>
    /// Ends the touch under way where the finger was last seen, as one that came to nothing: no click, no drop, and end events
    /// that say so, so that whatever it held goes back.
    /// </summary>
    public static void Cancel()
    {
        if (IsDown) End(Position, isCancelled: true);
    }

    /// <summary>The mouse wheel turned, positive away from the user.</summary>
    public static void Wheel(Vector2 point, float notches)
    {
        LastTouchTime = Time.Real;
        Nearest<ListView>(point)?.TurnWheel(notches);
    }

    /// <summary>The pointer left the window.</summary>
    public static void Leave() => Hover(null);

    /// <summary>Gives something to the nearest node under the finger that takes drops. False when there is none.</summary>
    public static bool Drop(object? data)
    {
        Node? taker = SelfAndAncestors(NodeAt(Position)).FirstOrDefault(node => node.TakesDrops);
        taker?.Receive(TouchPhase.Dropped, new TouchEvent(taker, Position) { Data = data });
        return taker is not null;
    }

    /// <summary>Ends the drag without its end event.</summary>
    public static void CancelDrag() => Dragged = null;

    /// <summary>The touch under way will not end in a click.</summary>
    public static void CancelClick()
    {
        _clickCancelled = true;
        foreach (Node node in _touched) (node as Button)?.IsPressed = false;
    }

    internal static void BeginDrag(Node node)
    {
        if (!IsDown || node.Parent is null) return;
        _dragOffered = true;
        CancelClick();
        Dragged = node;
        _dragGrip = node.Position - node.Parent.GlobalToLocal(Position);
    }

    private static void End(Vector2 point, bool isCancelled)
    {
        (Node[] touched, Node? dragged, bool held) = (_touched, Dragged, IsHeldByPause);
        bool isClick = !isCancelled && !_clickCancelled && touched.Length > 0 && IsClickOn(touched[0], point);
        (_touched, Dragged, IsDown, LastTouchTime) = ([], null, false, Time.Real);
        _lastKeeper = (KeeperOf(touched.FirstOrDefault()), point, Time.Real);

        if (held) Runtime.Post(Tell);
        else Tell();

        void Tell()
        {
            dragged?.Receive(TouchPhase.DragEnded, new TouchEvent(dragged, point) { IsCancelled = isCancelled });
            Bubble(touched, TouchPhase.Ended, point, isCancelled);
            if (isClick) Bubble(touched, TouchPhase.Clicked, point);
        }
    }

    /// <summary>
    /// Whether a touch let go at a point clicks the node that it pressed: it ends on that node, or the finger stayed put and
    /// nothing has come over the node, which moved or shrank from under it, as a window's buttons do while it springs open.
    /// </summary>
    private static bool IsClickOn(Node pressed, Vector2 point)
    {
        if (NodeAt(point) is not { } hit) return false;
        return hit.IsWithin(pressed) || (!_dragOffered && pressed.IsShown && NodeAt(pressed.GlobalCenter)?.IsWithin(pressed) == true);
    }

    private static void OfferDrag()
    {
        _dragOffered = true;
        if (Array.Find(_touched, static node => node.Draggable) is not { } candidate) return;

        var touch = new TouchEvent(candidate, Position);
        candidate.Receive(TouchPhase.DragStarted, touch);
        if (!touch.DefaultPrevented) BeginDrag(candidate);
    }

    private static void Bubble(Node[] chain, TouchPhase phase, Vector2 point, bool isCancelled = false)
    {
        if (chain.Length == 0) return;

        var touch = new TouchEvent(chain[0], point) { IsCancelled = isCancelled };
        foreach (Node node in chain)
        {
            if (!touch.PropagationStopped) node.Receive(phase, touch);
            else if (phase == TouchPhase.Ended) (node as Button)?.IsPressed = false;
        }
    }

    private static void Hover(Button? button)
    {
        if (button == _hovered) return;
        _hovered?.IsHovered = false;
        _hovered = button;
        _hovered?.IsHovered = true;
    }

    private static T? Nearest<T>(Vector2 point) where T : Node
    {
        Node? node = NodeAt(point);
        while (node is not (null or T)) node = node.Parent;
        return node as T;
    }

    private static Node? KeeperOf(Node? node) => SelfAndAncestors(node).FirstOrDefault(static node => node.KeepsDoubleClick);

    private static IEnumerable<Node> SelfAndAncestors(Node? node)
    {
        for (; node is not null; node = node.Parent) yield return node;
    }
}
