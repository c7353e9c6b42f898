namespace Pomelu.Engine;

internal enum TouchPhase
{
    Began,
    Moved,
    Ended,
    Clicked,
    DragStarted,
    DragEnded,
    Dropped,
}

/// <summary>One step of a touch on its way up the tree.</summary>
public sealed class TouchEvent(Node target, Vector2 position)
{
    /// <summary>The node at which the event started.</summary>
    public Node Target { get; } = target;

    /// <summary>The finger, on the stage.</summary>
    public Vector2 Position { get; } = position;

    /// <summary>What was dropped.</summary>
    public object? Data { get; init; }

    /// <summary>For the end of a touch or a drag: the touch came to nothing, and what it held should go back.</summary>
    public bool IsCancelled { get; init; }

    /// <summary>For a click: whether a node further down has listened to it.</summary>
    public bool WasHandled { get; internal set; }

    internal bool PropagationStopped { get; private set; }

    internal bool DefaultPrevented { get; private set; }

    public void StopPropagation() => PropagationStopped = true;

    public void PreventDefault() => DefaultPrevented = true;
}
