namespace Pomelu.Desktop;

/// <summary>Turns the mouse, in stage units, into the finger. Unlike a mouse, a finger never leaves the screen.</summary>
internal sealed class Mouse
{
    private Vector2? _unreportedMove;

    /// <summary>A mouse may move many times in a frame; only where it got to is reported.</summary>
    public void Move(Vector2 point) => _unreportedMove = point;

    public void ReportMove()
    {
        if (_unreportedMove is not { } point) return;
        _unreportedMove = null;
        if (Input.IsDown || IsOnStage(point)) Input.Move(Clamp(point));
        else Input.Leave();
    }

    public void Press(Vector2 point)
    {
        ReportMove();
        if (IsOnStage(point)) Input.Press(point);
    }

    /// <summary>A button let go outside the window took back what it was doing.</summary>
    public void Lift(Vector2 point)
    {
        ReportMove();
        if (IsOnStage(point)) Input.Lift(point);
        else Input.Cancel();
    }

    public void Leave()
    {
        ReportMove();
        Input.Leave();
    }

    /// <summary>Takes back the touch under way, because the button's release may never be heard of.</summary>
    public void Abandon()
    {
        ReportMove();
        Input.Cancel();
    }

    private static Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, Stage.Size);

    private static bool IsOnStage(Vector2 point) => point == Clamp(point);
}
